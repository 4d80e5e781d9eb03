using Module;
using Purrlieu.Engine.Rendering;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>What a cat wears on its head, as it sits on the head of each build of cat.</summary>
public class PetHatJourneys
{
    // How deep into the fur a hat may come where it rests on the head, as a soft head gives under it.
    private const float Resting = 0.005f, ClearOfTheEars = 0.035f;
    private const int Ginger = 2001;

    // The rows of every hat: the party hat, the boater, the crown, the beanie and the witch's hat.
    private static readonly int[] Hats = [101, 102, 103, 104, 105];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public Task Every_hat_rests_on_the_cats_head_rather_than_sinking_into_it(int preset) => Journey.Run(Start.Fresh.AtLowQuality(), game =>
    {
        var eye = game.OpenModelStage(1.2f).Node;
        eye.Position = new Vector3(0, 0.45f, 1.6f);
        eye.LookAt(Vector3.Up * 0.38f);
        var worn = Hats.Select((hat, i) =>
        {
            var cat = new BaseData();
            cat.init(ATTR_TYPE, (byte)CreatureDefine.TYPE_PET);
            cat.init(ATTR_MAIN_MODEL, Ginger);
            cat.init(ATTR_CLOTH_DISPLAYID, 0L);
            PetFaceAndClothUtils.InitBonePresetData(cat, preset, isinit: true);
            var model = game.ShowPlayer(cat, (i - (Hats.Length - 1) / 2f) * 0.4f);
            PetFaceAndClothUtils.SetClothPartValueByType(cat, PetClothType.HAT, hat);
            return (hat, model);
        }).ToList();
        game.WaitFor(() => worn.All(pair => HatOf(pair.model) != null), "the hats to be worn");
        game.Play(1);
        game.Screenshot($"cat-hats-{preset}");

        var world = new SceneObject("World");
        var faults = worn.Select(pair =>
        {
            var fur = new Mesh();
            PoseBaker.Bake(pair.model.p_ModelObject!.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Enabled && skin.Node.ActiveInTree), world, fur);
            var hat = HatOf(pair.model)!;
            // Along the middle of the head, clear of the ears, which rise beside a hat and may hide its edge.
            var middle = pair.model.p_ModelObject!.Position.X;
            var deepest = hat.Mesh!.Positions.Select(hat.Node.ToWorldPoint).Where(point => MathF.Abs(point.X - middle) < ClearOfTheEars)
                .Select(point => (point, depth: DepthIn(fur, point))).MaxBy(found => found.depth);
            return (pair.hat, deepest.point, deepest.depth);
        }).Where(found => found.depth > Resting).ToList();
        Assert.True(faults.Count == 0, string.Join("; ", faults.Select(fault => $"hat {fault.hat} is {fault.depth:0.000} m deep in the head at {fault.point:0.000}")));
    });

    private static MeshRenderer? HatOf(BaseModel model) => model.p_ModelObject?.FindDescendant("Point_Hat")?.GetAllBelow<MeshRenderer>()
        .FirstOrDefault(renderer => renderer.Enabled && renderer.Mesh != null);

    /// <summary>How far below the surface of a closed mesh a point lies, straight down from the surface over it, or 0 outside it.</summary>
    private static float DepthIn(Mesh mesh, Vector3 point) => mesh.Upright(point, 1) is { Facing: > 0 } over ? over.Height - point.Y : 0;
}
