public partial class GameProtoManager
{
    private const int LargeTableBytes = 2 << 20;

    private enum Pace
    {
        /// <summary>All files are asked for at once, and memory is tidied on the way.</summary>
        Together,

        /// <summary>All at once, without the tidying.</summary>
        Preload,

        /// <summary>Each file is loaded synchronously after the one before.</summary>
        OneByOne,
    }

    private void loadTables(List<string> names, Pace pace, Action? onLoaded, Action<float>? progress, Action next)
    {
        m_onLoaded = onLoaded;
        m_progress = progress;
        runPass(names, pace, 0, next, (name, done) => loadFile(getDataPath(name, ""), pace, pace == Pace.Together, done, asset =>
        {
            var table = protos.GetValueOrDefault(name) ?? TableCatalogue.Create(name);
            table.LoadFromJson(asset.Text);
            protos[name] = table;
            return asset.Bytes.Length > LargeTableBytes;
        }));
    }

    private void loadOverlays(List<string> names, Pace pace)
    {
        var lan = GameLanguageManager.Instance.Lan;
        var shortLan = GameLanguageManager.Instance.getLanShort(lan, true);
        runPass(names, pace, names.Count, () => m_onLoaded?.Invoke(), (name, done) =>
        {
            if (protos.TryGetValue(name, out var table) && table.checkSupportLan(lan))
                loadFile(getDataPath(name, shortLan), pace, false, done, asset => table.LoadLanDataFromJson(asset.Text));
            else
                done();
        });
    }

    /// <summary>Runs a step for each table, and goes on with <paramref name="next"/> once every step has called back.</summary>
    private void runPass(List<string> names, Pace pace, int stepsBefore, Action next, Action<string, Action> step)
    {
        m_Count = names.Count;
        m_CurNum = 0;
        foreach (var name in pace == Pace.OneByOne ? names.Take(1) : names)
            step(name, Done);

        void Done()
        {
            m_CurNum++;
            m_progress?.Invoke((stepsBefore + m_CurNum) / (2f * m_Count));
            if (m_CurNum < m_Count)
            {
                if (pace == Pace.OneByOne)
                    step(names[m_CurNum], Done);
            }
            else if (m_onLoaded is not null)
            {
                m_init = true;
                next();
            }
        }
    }

    /// <summary>A file that fails never calls <paramref name="done"/>, so the game cannot start on broken tables.</summary>
    /// <param name="take">Uses the file, and says whether that left enough garbage to be worth collecting.</param>
    private void loadFile(string path, Pace pace, bool autoRelease, Action done, Func<TextAsset, bool> take)
    {
        var type = pace == Pace.OneByOne ? AssetType.NORMAL_ASSET : AssetType.NORMAL_ASSET_ASYNC;
        AssetManager.Instance.getResource(path, loaded =>
        {
            try
            {
                var leftGarbage = take(loaded as TextAsset ?? throw new FileNotFoundException($"The table {path} did not load."));
                AssetManager.Instance.release(path);
                if (leftGarbage && pace == Pace.Together)
                    GC.Collect();
            }
            catch (Exception error)
            {
                LoggerHelper.Except(error, null);
                showRestartDlg();
                return;
            }

            done();
        }, null, autoRelease, type);
    }
}
