using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>A little striped table beside the oven with a tub of cream and a jar of sprinkles, one to each side, to top a bowl of biscuits before it bakes.</summary>
public sealed class ToppingTable : Recipe
{
    /// <summary>The toppings of the two sides, left and right as one faces the table: cream and sprinkles.</summary>
    public static readonly int[] Toppings = [1, 2];

    /// <summary>How wide and deep the top is, over its legs.</summary>
    public const float Width = 1.2f, Depth = 0.7f;

    private const int Biscuit = 100001;

    /// <summary>The four legs, one under each corner of the top.</summary>
    public static Shape Legs() => Cylinder(0.03f, 0.76f, 0.01f, 8).Row(2, V(Width - 0.2f, 0, 0)).Row(2, V(0, 0, Depth - 0.2f)).Move(y: 0.38f).Paint(Wood);

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "topping_table.prefab", context =>
    {
        var top = Box(Width, 0.06f, Depth, 0.03f).Move(y: 0.79f).Paint(Cream)
            + Box(1.22f, 0.12f, 0.02f, 0.01f).Move(0, 0.7f, 0.35f).Paint("#F08A7B");
        var tub = Cylinder(0.13f, 0.16f, 0.02f, 14).Move(-0.3f, 0.9f, 0).Paint("#7FB2E5")
            + Ellipsoid(0.12f, 0.07f, 0.12f, 12, 4).Move(-0.3f, 0.98f, 0).Paint(Cream);
        var jar = Cylinder(0.09f, 0.24f, 0.02f, 12).Move(0.3f, 0.94f, 0).Paint("#FFF3E0")
            + Cylinder(0.095f, 0.05f, 0.015f, 12).Move(0.3f, 1.08f, 0).Paint("#F5C85F");
        for (var i = 0; i < 6; i++)
            jar += Ellipsoid(0.02f, 0.008f, 0.02f, 6, 2).Move(0.3f + 0.05f * MathF.Cos(i), 0.9f + i * 0.02f, 0.05f * MathF.Sin(i)).Paint(i % 2 == 0 ? "#F2645A" : "#9ED27A");

        var table = new Model().Add("table", Legs() + top + tub + jar).ToTemplate(context);
        table.Add(new BoxCollider { Center = V(0, 0.55f, 0), Size = V(1.2f, 1.1f, 0.7f) });

        // Both toppings are offered all round the table, their buttons over their own ends and at two heights, so that from
        // an end of the table one does not hide the other.
        BoxCollider Side(string name) => new SceneObject(name, table).Add(new Footprint(0.62f, 0.37f).Surround());

        var (left, right) = (Side("trigger_cream"), Side("trigger_sprinkles"));
        table.Add(new ProduceInteractive
        {
            produceid = 10010303,
            progresstype = ProduceInteractive.ProduceProgressType.PROCESS,
            triggeritemdetailTypes = [Biscuit],
            interactivePoses =
            [
                new() { headNode = new SceneObject("button_cream", table) { LocalPosition = V(-0.5f, 1.4f, 0) }, triggerGo = left, protoId = Toppings[0] },
                new() { headNode = new SceneObject("button_sprinkles", table) { LocalPosition = V(0.5f, 1.95f, 0) }, triggerGo = right, protoId = Toppings[1] },
            ],
        });
        return table;
    });
}
