/// <summary>Where the content update stands.</summary>
public enum VersionState
{
    ERROR = -1,
    INIT,
    INIT_WAIT,
    RELEASE_INTERNAL_RES,
    RELEASE_INTERNAL_RES_LOOP,
    GET_REMOTE_VERSION,

    /// <summary>The store has a newer app.</summary>
    BIG_VERSION_UPDATE,

    /// <summary>The server's content is older than ours.</summary>
    WAIT_SERVER_UPDATE,

    GET_REMOTE_VERSION_DETAIL,
    DOWNLOAD_RESOURSE_PART,
    UNZIP_RESOURSE_PART,
    DOWNLOAD_NECESSARY,
    DOWNLOAD_NECESSARY_LOOP,
    RESTART_APP,
    UPDATE_FINISH,
    DOWNLOAD_FILE_FROM_GAME_LOOP,
}

/// <summary>Why the content update stopped.</summary>
public enum VersionError
{
    NOT_ERROR = -1,

    /// <summary>There was no room, or a file could not be written or unpacked.</summary>
    SDCARD_FULL,

    NETWORK_ERROR,
    INTERNAL_ERROR,
}
