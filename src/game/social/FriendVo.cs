namespace Module;

/// <summary>What is known of a friend.</summary>
public class FriendVo; // TODO(social)
