/*
 * Checks which members of a component a template's copy takes over, and where its references point
 * afterwards. Template fills a component with values unlike their defaults, and AssertCopied
 * compares a copy with it, once before and once after the copying plans are compiled. Public
 * fields are carried unless marked NotStored, while private fields and the property need Stored.
 * References into the template's tree must point to the matching object in the copy, and those
 * leading out of it stay as they are.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Tests;

public class TemplateCopyTests : EngineTest
{
    // The first copy of a type goes by reflection, later ones by the method compiled for it; both must give the same.
    [Fact]
    public void A_copy_carries_every_stored_member_and_leaves_the_others_as_a_new_component_has_them()
    {
        var template = Template();
        AssertCopied(template.Copy().Get<Everything>()!, template.Get<Everything>()!);

        // Must follow the first copy, or that one would no longer take the path by reflection.
        TreeCopier.CompilePlan(typeof(Everything));
        TreeCopier.CompilePlan(typeof(Note));
        AssertCopied(template.Copy().Get<Everything>()!, template.Get<Everything>()!);
    }

    private static SceneObject Template()
    {
        // Not part of the template's tree, so copies must keep pointing to this very object.
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("cell");
        var icon = new SceneObject("icon", template);
        var shared = new Note { Text = "shared", Node = icon };
        var source = template.Add(new Everything
        {
            Speed = 2.5f,
            Clip = Clipping.Soft,
            Shown = false,
            Offset = new(1, 2, 3),
            Tint = new(0.1f, 0.2f, 0.3f, 0.4f),
            Label = "bell",
            Limit = 4,
            Skipped = 5,
            Inherited = 6,
            Numbers = [1, 2, 3],
            Nodes = [icon, outside],
            ByName = new() { ["icon"] = icon },
            First = shared,
            Second = shared,
            Pair = new() { Weight = 0.5f, Nodes = [icon] },
            Stamp = new(20261229, 42),
        });
        // Sets what an initializer out here can't reach, and turns unmarked from 1 to 2 on the
        // way.
        source.Fill(hidden: 8, counter: 9, kept: [icon]);
        return template;
    }

    private static void AssertCopied(Everything copy, Everything source)
    {
        // Looks up the copy's own icon by name, as the expected target of each reference that
        // pointed to the template's icon.
        var (copiedIcon, outside) = (copy.Node.Find("icon")!, source.Nodes[1]);

        Assert.Equal((2.5f, Clipping.Soft, false, new Vector3(1, 2, 3), new Color(0.1f, 0.2f, 0.3f, 0.4f), "bell", (int?)4),
            (copy.Speed, copy.Clip, copy.Shown, copy.Offset, copy.Tint, copy.Label, copy.Limit));
        // Skipped is 5 in the template but NotStored, so the copy has 0.
        Assert.Equal((0, 6, 8, 9), (copy.Skipped, copy.Inherited, copy.Hidden, copy.Counter));
        // The template holds 2 here; 1 is what the field's initializer gives a new component.
        Assert.Equal(1, copy.Unmarked);

        Assert.Equal([1, 2, 3], copy.Numbers);
        // Equal contents aren't enough: a shared array would let a change in one copy reach the
        // template.
        Assert.NotSame(source.Numbers, copy.Numbers);
        Assert.Equal([copiedIcon, outside], copy.Nodes);
        Assert.Same(copiedIcon, Assert.Single(copy.ByName).Value);
        Assert.Equal([copiedIcon], copy.Kept);
        Assert.NotSame(source.Kept, copy.Kept);

        // A record met twice is copied once, and points into the copy.
        Assert.Same(copy.First, copy.Second);
        Assert.NotSame(source.First, copy.First);
        Assert.Equal(("shared", copiedIcon), (copy.First!.Text, copy.First.Node));

        Assert.Equal((0.5f, copiedIcon), (copy.Pair.Weight, Assert.Single(copy.Pair.Nodes)));
        Assert.NotSame(source.Pair.Nodes, copy.Pair.Nodes);

        // A record struct is rebuilt from its stored members, so what it keeps aside is not carried.
        Assert.Equal((20261229, 0), (copy.Stamp.Day, copy.Stamp.Cached));
    }

    private class Base : Component
    {
        public int Inherited;
    }

    private sealed class Everything : Base
    {
        public float Speed;
        public Clipping Clip;
        /// <summary>
        /// Starts as true, so that the false in the template shows whether the value was carried.
        /// </summary>
        public bool Shown = true;
        public Vector3 Offset;
        public Color Tint;
        public string Label = "";
        public int? Limit;
        [NotStored] public int Skipped;
        public int[] Numbers = [];
        public List<SceneObject> Nodes = [];
        [Stored] public Dictionary<string, SceneObject> ByName = [];
        public Note? First, Second;
        public Pair Pair;
        public Stamp Stamp;

        [Stored] private int hidden;
        /// <summary>
        /// Readonly, yet its contents must arrive in the copy, in a list of its own.
        /// </summary>
        [Stored] private readonly List<SceneObject> kept = [];
        private int unmarked = 1;

        [Stored] public int Counter { get; private set; }

        public int Hidden => hidden;

        public int Unmarked => unmarked;

        public List<SceneObject> Kept => kept;

        public void Fill(int hidden, int counter, List<SceneObject> kept)
        {
            (this.hidden, Counter, unmarked) = (hidden, counter, 2);
            this.kept.AddRange(kept);
        }
    }

    /// <summary>
    /// A class, so that First and Second can hold the same instance, which the checks for shared
    /// records rely on.
    /// </summary>
    [Stored]
    private sealed class Note
    {
        public string Text = "";
        public SceneObject? Node;
    }

    /// <summary>
    /// The empty parameter list is the constructor that the initializer of Nodes needs. A default
    /// Pair skips it and has null in Nodes, as in an Everything whose Pair was never set.
    /// </summary>
    [Stored]
    private struct Pair()
    {
        public float Weight;
        public List<SceneObject> Nodes = [];
    }

    [Stored]
    private struct Stamp(int day, int cached)
    {
        public int Day = day;
        private readonly int cached = cached;

        public readonly int Cached => cached;
    }
}
