/*
 * Builds two prefabs, a swirl of cream and a scatter of sprinkles, each from one method that
 * merges small painted shapes. Their heights start at 0.072, just over the 0.07 top of the heap
 * that FoodBowl builds, so a change to that heap must be followed here.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Toys.ToyParts;

namespace Purrlieu.Content.Toys;

/// <summary>What the topping table puts on a bowl of biscuits, laid in the bowl's own frame: a swirl of cream, a scatter of sprinkles.</summary>
public sealed class Toppings : Recipe
{
    private static readonly string[] SprinkleColours = ["#F2645A", "#7FB2E5", "#9ED27A", "#F5C85F", "#B79BE0"];

    public override void Plan(BuildPlan plan)
    {
        plan.Add("Prefabs/Item/topping_cream/topping_cream.prefab", context => new Model().Add("cream", Swirl()).ToTemplate(context));
        plan.Add("Prefabs/Item/topping_sprinkles/topping_sprinkles.prefab", context => new Model().Add("sprinkles", Sprinkles()).ToTemplate(context));
    }

    private static Shape Swirl()
    {
        var cream = Ellipsoid(0.05f, 0.018f, 0.05f, 12, 4).Move(y: 0.072f).Paint(Cream);
        cream += Ellipsoid(0.034f, 0.016f, 0.034f, 10, 4).Move(y: 0.088f).Paint(Cream);
        return cream + Ellipsoid(0.018f, 0.016f, 0.018f, 8, 3).Move(y: 0.102f).Paint(Cream) + Ellipsoid(0.012f, 0.012f, 0.012f, 8, 3).Move(y: 0.118f).Paint("#F08A7B");
    }

    private static Shape Sprinkles()
    {
        // The first sprinkle is written out to give the loop a shape to add to, so the loop starts
        // at 1.
        var scatter = Capsule(V(-0.04f, 0.072f, 0), V(-0.028f, 0.072f, 0.006f), 0.004f, 4).Paint(SprinkleColours[0]);
        for (var i = 1; i < 14; i++)
        {
            // Steps of 137.5 degrees keep neighbours apart, and the reach cycles from 0.012 to
            // 0.048, inside the heap's 0.075. Sprinkle 5 lies at 327.5 degrees, 0.024 out, in the
            // first colour again.
            var (angle, reach) = (i * 137.5f * MathF.PI / 180f, 0.012f + i % 4 * 0.012f);
            var at = V(reach * MathF.Cos(angle), 0.074f + i % 2 * 0.004f, reach * MathF.Sin(angle));
            scatter += Capsule(at, at + V(0.012f * MathF.Sin(angle), 0, 0.012f * MathF.Cos(angle)), 0.004f, 4).Paint(SprinkleColours[i % SprinkleColours.Length]);
        }

        return scatter;
    }
}
