using System.Globalization;

namespace Purrlieu.Content;

/// <summary>Holds each work point's row against its anchor on the work map, where the map window places the point.</summary>
public sealed class WorkMapCheck : ContentCheck
{
    private const string Map = "Prefabs/UI/PetWork/PetWorkPointWnd.prefab";

    public override void Check(BuildContext context)
    {
        var map = context.Peek<SceneObject>(Map);
        foreach (var row in new WrittenTable("pet_work_point_proto", context).Rows)
        {
            var anchor = string.Create(CultureInfo.InvariantCulture, $"pointinfo/pointpos/pos_{row["index"]?.AsInt()}");
            if (map.Find(anchor) == null)
                context.Error(row.Place, $"the work map has no anchor \"{anchor}\"");
        }
    }
}
