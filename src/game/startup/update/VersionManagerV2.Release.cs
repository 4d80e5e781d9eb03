/*
 * Brings the save folder up to the packaged version before the server is asked for its own.
 * releaseInternalRes selects the files, do_release_packagefile checks the space and starts a
 * routine on the launcher, and the routine unpacks one file after another. afterReleaseInternalRes
 * then records them all and moves State to GET_REMOTE_VERSION, while any error ends in Fail.
 */
using BriselGameSDK;

// Copies the packaged content into the save folder, after an installation or an update of the app.
public partial class VersionManagerV2
{
    private List<string> localDiffFiles = [];
    /// <summary>
    /// A field rather than a local of the routine, so that getReleaseProgress can read it.
    /// </summary>
    private int mReleaseFileIndex;

    public void releaseInternalRes()
    {
        // LocalVersion must have been loaded before this call.
        LocalVersion!.bigVersion = m_internalVersion.bigVersion;
        // Nothing is copied unless the local content is older than the package, so newer files
        // from the server aren't overwritten.
        localDiffFiles = IsOlder(LocalVersion.smallVersion, m_internalVersion.smallVersion)
            ? [.. FilesDifferingFrom(InnerVersionDetail).Where(path => path != m_cfgVersionDetailFileName)]
            : [];
        if (localDiffFiles.Count == 0)
            State = VersionState.GET_REMOTE_VERSION;
        else
            do_release_packagefile();
    }

    /// <summary>
    /// Outside the copying it gives 0 of 1, so the total isn't zero for a caller that divides by
    /// it.
    /// </summary>
    public void getReleaseProgress(out int index, out int total) =>
        (index, total) = State == VersionState.RELEASE_INTERNAL_RES_LOOP ? (mReleaseFileIndex, localDiffFiles.Count) : (0, 1);

    /// <summary>The paths of a list that the save folder lacks or has in another version.</summary>
    private IEnumerable<string> FilesDifferingFrom(FileJsonParser list) =>
        list.fileInfoDict.Where(file => file.Value.version != m_localVersionDetail.getValue(file.Key)?.version).Select(file => file.Key);

    private void do_release_packagefile()
    {
        // The difference is signed: a file going from 500 to 300 counts as -200 and offsets the
        // growth of others.
        long Growth(string path) =>
            (long)InnerVersionDetail.fileInfoDict[path].spaceSize - (m_localVersionDetail.getValue(path)?.spaceSize ?? 0);

        if (!HasRoomFor(localDiffFiles.Sum(Growth)))
        {
            Fail(VersionError.SDCARD_FULL);
            return;
        }

        BriselSDKLog.LogOnce(nameof(releaseInternalRes));
        State = VersionState.RELEASE_INTERNAL_RES_LOOP;
        // One buffer serves all files, which saves an allocation for each.
        GameLauncher.Instance.StartRoutine(releaseResToSdCardLoop(new byte[ZipHelper.BufferSize]));
    }

    private IEnumerator releaseResToSdCardLoop(byte[] buffer)
    {
        for (mReleaseFileIndex = 0; mReleaseFileIndex < localDiffFiles.Count; mReleaseFileIndex++)
        {
            var path = localDiffFiles[mReleaseFileIndex];
            using var request = WebRequest.Get(FileUtils.getAppFilePath(path));
            yield return request;

            if (request.Error != null)
            {
                Log.Error($"The packaged {path} cannot be read: {request.Error}");
                Fail(VersionError.INTERNAL_ERROR);
                yield break;
            }

            if (!FileUtils.DecompressAndSave(request.Bytes, Saved(path), buffer))
            {
                Log.Error("release file error!!");
                Fail(VersionError.SDCARD_FULL);
                yield break;
            }
        }

        afterReleaseInternalRes();
    }

    private void afterReleaseInternalRes()
    {
        // Entries change only after every file is in place. If the copying stops midway, the list
        // still shows the old versions, and the same files are selected again next time.
        foreach (var path in localDiffFiles)
            m_localVersionDetail.fileInfoDict[path] = InnerVersionDetail.fileInfoDict[path];

        if (SaveLocalList())
        {
            State = VersionState.GET_REMOTE_VERSION;
            return;
        }

        Log.Error("save files.json error!!!");
        Fail(VersionError.SDCARD_FULL);
    }
}
