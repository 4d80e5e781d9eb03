namespace Module;

/// <summary>The name plate of a townsperson who offers something, as the baker or the cat trainer, drawn as players' plates are.</summary>
public class NpcNameHead() : NamePlateHead<WorldNpcCreature, NpcNameHeadUI>("PlayerHead", isCats: false)
{
    protected override void Fill(NpcNameHeadUI ui, WorldNpcCreature creature) => ui.SetData(NameOf(creature.SiteId) ?? "");

    /// <summary>The name that the table of townspeople's functions gives one, or none.</summary>
    public static string? NameOf(int site) =>
        npc_func_proto.Instance.Find(site) is { npc_name.Length: > 0 } row ? LanguageManager.Instance.getLanStr(row.npc_name) : null;
}

/// <summary>Shows a townsperson's name alone, without the lines of family and title that a player's plate may have.</summary>
public class NpcNameHeadUI : OskBehaviour
{
    public void SetData(string name)
    {
        var info = Child("node/infonode");
        info.Child<Label>("nameLb").Text = name;
        info.Child("famliynameLb").Active = info.Child("identityLb").Active = false;
    }
}
