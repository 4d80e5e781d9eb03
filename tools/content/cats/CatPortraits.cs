/*
 * Takes one icon per coat and per worn thing with the same shot, so that they share an angle and a
 * margin. Worn things are taken as they were built, while coats go through a studio that poses
 * them first.
 */
using Purrlieu.Content.People;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Content.Cats;

/// <summary>Renders the icon of each coat and of each thing that cats wear, under the name of its model.</summary>
public sealed class CatPortraits : PortraitAtlas
{
    private static readonly Shot Icon = new(176, 176) { Yaw = -16, Pitch = 8, Margin = 0.04f };

    protected override IEnumerable<(string Name, Texture Picture)> Take(BuildContext context) =>
    [
        .. Cattery.Coats.Keys.Select(coat => (coat, Outlined(Seated(Cattery.PathOf(coat), context)))),
        .. CatWardrobe.Things.Keys.Select(name =>
            (name, Outlined(Studio.Portrait(context.Load<SceneObject>(Wardrobe.PathOf(name)), Icon)))),
    ];

    private static Texture Seated(string path, BuildContext context)
    {
        using var studio = new Studio(context.Load<SceneObject>(path));
        // Cattery adds the Animator without a controller, so one is set before the pose names its
        // state.
        studio.Subject.Get<Animator>()!.Controller = context.Load<AnimatorController>(ModelFiles.Beside(path, "edit.controller"));
        studio.Pose("sit_common", 0);
        return studio.Take(Icon);
    }
}
