namespace Module;

/// <summary>The window for the skills that the followed pet can learn.</summary>
public class PetLearnSkillWnd : BaseWnd; // TODO(pets)
