/*
 * Builds the cork gun's prefab: painted shapes become a model of two parts, the model becomes a
 * template, and the template is given its clips. The clips find the parts by the names "gun" and
 * "cork", so a part and its clips must be renamed together.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>The gallery's cork gun, pointing along +z; "fire" kicks it back and pops its cork.</summary>
public sealed class CorkGun : Recipe
{
    public const string Template = "Prefabs/Item/cork_gun/cork_gun.prefab";

    public override void Plan(BuildPlan plan) => plan.Add(Template, context =>
    {
        var barrel = Cylinder(0.035f, 0.42f, 0.01f, 10).Turn(x: 90).Move(0, 0.06f, 0.02f).Paint(Blue)
            + Torus(0.037f, 0.012f, 10).Turn(x: 90).Move(0, 0.06f, 0.44f).Paint(Gold);
        var stock = Box(0.07f, 0.09f, 0.24f, 0.03f).Move(0, 0.04f, -0.08f).Paint(Wood)
            + Box(0.05f, 0.14f, 0.06f, 0.02f).Turn(x: -20).Move(0, -0.04f, -0.02f).Paint(Wood)
            + Torus(0.04f, 0.01f, 8).Turn(z: 90).Move(0, -0.02f, 0.05f).Paint(Iron);
        var cork = Cone(0.03f, 0.05f, 0.025f, 8).Turn(x: 90).Move(0, 0.06f, 0.44f).Paint("#C98F5E");
        // The cork hangs from the gun, so it shares the kick, and its pivot is at the muzzle,
        // where the barrel ends: 0.02 + 0.42 = 0.44.
        var gun = new Model().Add("gun", barrel + stock, null, V(0, 0, 0)).Add("cork", cork, "gun", V(0, 0.06f, 0.44f)).ToTemplate(context);
        // Here t runs from 0 to 1 over a clip, so the cork gets 0.6 ahead in 0.3 seconds.
        gun.Add(Animate(
            ("idle", new ClipBuilder("idle", 1, loop: true).Move("gun", _ => V(0, 0, 0))),
            ("fire", new ClipBuilder("fire", 0.3f).Move("gun", t => V(0, 0, -0.05f * Bump(t, 0, 1))).Turn("gun", t => V(-8 * Bump(t, 0, 1), 0, 0))
                .Move("cork", t => V(0, 0, 0.6f * t)))));
        return gun;
    });
}
