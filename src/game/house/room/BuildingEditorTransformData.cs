namespace Module;

/// <summary>The editor's working place and direction of a piece while it is moved or turned.</summary>
public class BuildingEditorTransformData(BuildingPosAndDir posanddir)
{
    public BuildingPosAndDir p_posanddir = posanddir;

    public void UpdatePos(BuildingPos pos) => p_posanddir.UpdatePos(pos);

    public void UpdatePosAndDir(BuildingPosAndDir posanddir) => p_posanddir.UpdatePosAndDir(posanddir);

    /// <summary>A quarter turn; anything but 1 to 3 comes round to 1.</summary>
    public void DoTempChangeDir() => p_posanddir.UpdateDir(p_posanddir.p_dir is >= 1 and <= 3 ? p_posanddir.p_dir + 1 : 1);
}
