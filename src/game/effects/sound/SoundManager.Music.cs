using System.Globalization;

namespace Module;

// Music comes from the topmost window that has its own, else from the room, the player's choice or the map.
public partial class SoundManager
{
    private string m_soundScene = "";
    private string m_lastsoundScene = "";
    private int m_tempSceneBgSound;

    /// <summary>Rises with each choice and each stop, so that late clips and preludes can tell that they are out of date.</summary>
    private int m_musicRequest;

    private static bool IsOnAMap => SceneManager.Instance.SceneId is not (0 or SceneDefine.SCENE_ID_LOGIN);

    /// <summary>Plays the music that is due, unless it plays already.</summary>
    public void playSceneSound(bool istimechange = false)
    {
        var track = getCurSceneSound();
        if (string.IsNullOrEmpty(track) || track == m_soundScene)
            return;

        if (getPreCurSceneSound() is not { } prelude)
        {
            playSceneSound(track, true, istimechange);
            return;
        }

        var preludeRequest = m_musicRequest + 1;
        playSceneSound(prelude, false, true, () =>
        {
            if (m_musicRequest == preludeRequest)
                playSceneSound(track, true, false);
        });
    }

    public void playSceneSound(string soundFile, bool isLoop, bool iscross, Action? fincall = null)
    {
        if (m_isChatPlaying)
        {
            fincall?.Invoke();
            return;
        }

        m_soundScene = soundFile;
        var request = ++m_musicRequest;
        if (m_sceneSource == null)
        {
            fincall?.Invoke();
            return;
        }

        var unlessOutOfDate = Channel(() => request == m_musicRequest ? m_sceneSource : null, SoundType.Scene);
        cacheAndPlay(soundFile, Paths.getSceneSound(soundFile), isLoop, iscross, fincall, 0, unlessOutOfDate);
    }

    /// <summary>Plays a window's own music; an empty name goes back to the scene's.</summary>
    public void PlayUISceneSound(string soundFile, bool iscross)
    {
        if (soundFile == m_soundScene)
            return;

        if (string.IsNullOrEmpty(soundFile))
            playSceneSound(false);
        else
            playSceneSound(soundFile, true, iscross);
    }

    public void PlayInsertSceneSound(string soundFile)
    {
        if (string.IsNullOrEmpty(soundFile) || soundFile == m_soundScene)
            return;

        m_lastsoundScene = m_soundScene;
        playSceneSound(soundFile, true, false);
    }

    public void PlayInsertSceneSoundBack()
    {
        if (m_lastsoundScene.Length == 0)
            return;

        playSceneSound(m_lastsoundScene, true, false);
        m_lastsoundScene = "";
    }

    public void ChangeSceneSoundByTime()
    {
        playSceneSound(true);
        WorldObjectManager.Instance.OnDayAndNightChange();
        Global.eventcenterMgr.disPatch(EventCenterType.DAY_AND_NIGHT_CHANGE);
    }

    public void SetCurBgSoundId(int soundid)
    {
        m_tempSceneBgSound = soundid;
        playSceneSound(false);
    }

    public int GetCurBgSoundSet(int sceneid) => m_tempSceneBgSound;

    public void stopSceneSound()
    {
        m_soundScene = "";
        m_musicRequest++;
        if (m_sceneSource != null)
            m_sceneSource.Stop();
    }

    public void ReplaySceneSound()
    {
        if (m_isChatPlaying)
            return;

        if (m_sceneSource != null)
            m_sceneSource.RePlay();
        playSceneSound(false);
    }

    public void pauseSceneSound()
    {
        if (m_sceneSource != null)
            m_sceneSource.Pause();
    }

    public void resumeSceneSound()
    {
        if (Settings.getBgSoundOpen() && !m_isChatPlaying && m_sceneSource != null)
            m_sceneSource.UnPause();
    }

    private static string? getPreCurSceneSound() =>
        IsOnAMap && map_proto.Instance.Find(SceneManager.Instance.SceneId)?.pre_music is { } name and not ("" or "0") ? name : null;

    /// <summary>
    /// The tune of the music window that plays on this map: the room's choice, else the player's, else the one whose tracks are the
    /// map's own music, which plays until something is chosen; 0 where none of them plays.
    /// </summary>
    public int GetPlayingTuneId()
    {
        if (!IsOnAMap)
            return 0;

        var choice = GetChoice();
        if (choice != 0)
            return choice;

        var music = map_proto.Instance.Find(SceneManager.Instance.SceneId)?.music;
        return music is null or [] ? 0
            : music_player_proto.Instance._table.FirstOrDefault(row => row.bg_sound.SequenceEqual(music)) is { } tune
                ? int.Parse(tune.id, CultureInfo.InvariantCulture) : 0;
    }

    private int GetChoice()
    {
        var roomChoice = SceneManager.Instance.p_mapType == SceneDefine.SceneMapType.PLAYER_ROOM ? BuildingRoomManager.Instance.GetBgSoundId() : 0;
        return roomChoice != 0 ? roomChoice : m_tempSceneBgSound;
    }

    private string? getCurSceneSound()
    {
        if (WndNameDefine.WndBgSound.TryGetValue(PopWindowManager.Instance.GetWndBgSoundName(), out var windowMusic))
            return windowMusic;
        if (!IsOnAMap)
            return null;

        var scene = SceneManager.Instance;
        var choice = GetChoice();
        var tracks = choice != 0 ? music_player_proto.Instance.Find(choice)?.bg_sound : map_proto.Instance.Find(scene.SceneId)?.music;
        if (tracks is null or [])
        {
            LoggerHelper.Info($"There is no music for map {scene.SceneId} and choice {choice}.");
            return null;
        }

        return tracks is [_, var night, ..] && WorldManager.Instance.GetLightStateIsOpen() ? night : tracks[0];
    }
}
