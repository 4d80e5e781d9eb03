using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>A short red post ("stand") with a fire extinguisher hung on its front (+z), where a player takes one to hold.</summary>
public sealed class ExtinguisherPost : Recipe
{
    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "extinguisher_post.prefab", context =>
    {
        var post = Box(0.16f, 1.1f, 0.16f, 0.04f).Move(y: 0.55f).Paint("#F2645A") + Box(0.3f, 0.06f, 0.3f, 0.02f).Move(y: 0.03f).Paint(Iron)
            + Box(0.34f, 0.14f, 0.1f, 0.04f).Move(0, 1.12f, 0).Paint(Cream) + Box(0.2f, 0.03f, 0.06f, 0.01f).Move(0, 0.62f, 0.11f).Paint(Iron);
        var can = (Extinguisher.Can() + Extinguisher.Hose()).Move(0, 0.6f, 0.16f);
        // The "stand" stays while its extinguisher is taken.
        var spot = new Model().Add("stand", post).Add("extinguisher", can).ToTemplate(context);

        // The post with its cap and the can hung on it keeps people out; the camera passes it as it does other posts.
        Block(spot.Find("stand")!, "solid", V(0, 0.6f, 0.075f), V(0.36f, 1.2f, 0.35f));
        return spot;
    });
}
