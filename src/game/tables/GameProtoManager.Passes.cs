public partial class GameProtoManager
{
    /// <summary>
    /// 2 &lt;&lt; 20 is 2,097,152 bytes; a table file must be larger than this to ask for a
    /// collection.
    /// </summary>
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
        (m_onLoaded, m_progress) = (onLoaded, progress);
        // The counters are reset before the first request, because a step may be counted while the
        // loop is still running.
        beginPass(names);
        foreach (var name in names)
            loadTable(name, pace, () => countStep(0, next));
    }

    private void loadOverlays(List<string> names, Pace pace)
    {
        // Read once for the whole pass, so that a switch of language halfway cannot mix two
        // languages among the overlays.
        var lan = GameLanguageManager.Instance.Lan;
        var shortLan = GameLanguageManager.Instance.getLanShort(lan, true);
        beginPass(names);
        foreach (var name in names)
            loadOverlay(name, lan, shortLan, pace, () => countStep(m_Count, reportLoaded));
    }

    private void initTableOneByOne(int index) => loadTable(TablesConfig.tableNames[index], Pace.OneByOne, () =>
    {
        // The next table is asked for only after this one has been counted, and the false returned
        // after the last one ends the chain.
        if (countStep(0, checkLanByIp))
            initTableOneByOne(index + 1);
    });

    private void loadLanguageDataOneByOne()
    {
        // Reached through afterSwitchLan, which sets no callbacks of its own, so progress and
        // completion go to those kept from the last load.
        var lan = GameLanguageManager.Instance.Lan;
        beginPass(TablesConfig.tableNames);
        loadLanguageDataOneByOne(lan, GameLanguageManager.Instance.getLanShort(lan, true), 0);
    }

    private void loadLanguageDataOneByOne(int lan, string shortLan, int index) =>
        loadOverlay(TablesConfig.tableNames[index], lan, shortLan, Pace.OneByOne, () =>
        {
            if (countStep(m_Count, reportLoaded))
                loadLanguageDataOneByOne(lan, shortLan, index + 1);
        });

    private void beginPass(List<string> names) => (m_Count, m_CurNum) = (names.Count, 0);

    /// <summary>Says whether the pass has tables left; after the last one it goes on with <paramref name="next"/>.</summary>
    private bool countStep(int stepsBefore, Action next)
    {
        m_CurNum++;
        // Both passes share one scale. With 4 tables, the third table gives (0 + 3) / 8 = 0.375
        // and the third overlay (4 + 3) / 8 = 0.875.
        m_progress?.Invoke((stepsBefore + m_CurNum) / (2f * m_Count));
        if (m_CurNum < m_Count)
            return true;

        // Without a completion callback the chain stops here. With one, m_init turns true as soon
        // as the first pass ends, before the overlays are in.
        if (m_onLoaded is not null)
        {
            m_init = true;
            next();
        }

        return false;
    }

    private void reportLoaded() => m_onLoaded?.Invoke();

    private void loadTable(string name, Pace pace, Action done) =>
        loadFile(getDataPath(name, ""), pace, pace == Pace.Together, done, asset =>
        {
            // A table that is already known is filled again instead of being replaced, as happens
            // to the preloaded ones when all tables are loaded. A new one is registered only after
            // its JSON has been read.
            var table = protos.GetValueOrDefault(name) ?? TableCatalogue.Create(name);
            table.LoadFromJson(asset.Text);
            protos[name] = table;
            return asset.Bytes.Length > LargeTableBytes;
        });

    private void loadOverlay(string name, int lan, string shortLan, Pace pace, Action done)
    {
        // A table without an overlay for this language still counts as a step; otherwise the pass
        // would never reach m_Count.
        if (protos.TryGetValue(name, out var table) && table.checkSupportLan(lan))
            loadFile(getDataPath(name, shortLan), pace, false, done, asset => table.LoadLanDataFromJson(asset.Text));
        else
            done();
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
                var textAsset = loaded as TextAsset;
                // The throw lands in the catch below, so a missing file and a malformed one both
                // end in the restart dialog.
                var leftGarbage = take(textAsset != null ? textAsset : throw new FileNotFoundException($"The table {path} did not load."));
                // Released only after take has read the text out of the asset.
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

            // Called outside the try, so an error in the steps that follow is not taken for a
            // broken table here.
            done();
        }, null, autoRelease, type);
    }
}
