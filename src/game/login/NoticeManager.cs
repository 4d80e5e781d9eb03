namespace Module;

/// <summary>Fetches and shows announcements.</summary>
public class NoticeManager : BaseManager<NoticeManager>; // TODO(login)
