namespace Module;

/// <summary>One page of a story as it was shown: who spoke, and what they said.</summary>
public record struct TalkVo(string name, string descreption);
