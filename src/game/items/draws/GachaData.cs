namespace Module;

/// <summary>Whether the prize machine has a draw ready, and how many draws adverts have earned so far.</summary>
public class GachaData
{
    public byte p_open_tag;
    public byte p_video_times;

    public void InitData(gacha_init_s2c gg) => (p_open_tag, p_video_times) = (gg.open_tag, gg.video_times);

    public void UpdateOpenTag(byte open_tag) => p_open_tag = open_tag;

    public void UpdateVideoTimes(byte video_times) => p_video_times = video_times;

    public bool GetIsOpen() => p_open_tag == 1;

    /// <summary>Never below 0; a limit that the table lacks counts as 0.</summary>
    public int GetLeftVideoTimes() =>
        Math.Max(0, CatCoinLuckManager.CommonValue(CommonValueDefine.GACHA_MAX_VIDEO_TIMES_KEY) - p_video_times);
}
