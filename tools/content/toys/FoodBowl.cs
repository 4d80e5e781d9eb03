using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Toys.ToyParts;

namespace Purrlieu.Content.Toys;

/// <summary>The bowls that a cat eats and drinks from, set down in front of it: one heaped with biscuits, one of milk.</summary>
public sealed class FoodBowl : Recipe
{
    public const string Meal = "Prefabs/Item/food_bowl/food_bowl.prefab", Drink = "Prefabs/Item/milk_bowl/milk_bowl.prefab";

    public override void Plan(BuildPlan plan)
    {
        plan.Add(Meal, context => new Model().Add("bowl", Bowl("#7FB2E5") + Biscuits()).ToTemplate(context));
        plan.Add(Drink, context => new Model().Add("bowl", Bowl("#F08A7B") + Cylinder(0.078f, 0.004f, 0, 20).Move(y: 0.044f).Paint(Cream))
            .ToTemplate(context));
    }

    /// <summary>A round dish with a rolled rim and a paw on its side.</summary>
    private static Shape Bowl(string colour)
    {
        var wall = Lathe([new(0.07f, 0), new(0.085f, 0.006f), new(0.095f, 0.045f), new(0.088f, 0.05f), new(0.075f, 0.012f), new(0, 0.012f)], 20)
            .Paint(colour);
        var rim = Torus(0.092f, 0.008f, 20).Move(y: 0.048f).Paint(Cream);
        return wall + rim + Paw(0.03f).Paint(Cream).Move(y: 0.026f, z: 0.091f);
    }

    private static Shape Biscuits()
    {
        var heap = Ellipsoid(0.075f, 0.03f, 0.075f, 12, 4).Move(y: 0.04f).Paint("#E3A35B");
        for (var i = 0; i < 7; i++)
        {
            var angle = i * 51f * MathF.PI / 180f;
            heap += Ellipsoid(0.016f, 0.01f, 0.016f, 6, 3).Move(x: 0.045f * MathF.Cos(angle), y: 0.058f + i % 2 * 0.006f, z: 0.045f * MathF.Sin(angle))
                .Paint(i % 2 == 0 ? "#C97D3A" : "#F5C85F");
        }

        return heap;
    }
}
