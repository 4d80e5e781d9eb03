/*
 * Stages two journeys in which cats stand in a row before a close camera, and judges them by their
 * bones, renderers and triangle counts. Both call LookClosely first, then Show for each cat, which
 * returns the pet's data along with its model. The first journey goes on to change that data
 * through the bone presets and Dress, and waits for the models to follow. The second leaves the
 * data alone, adds animation components to the models and checks where the bones end up.
 */
using Module;
using Proto;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using World;

namespace Purrlieu.Journeys;

/// <summary>The starter pack's cats, as the game shapes, dresses and handles them.</summary>
public class CatJourneys
{
    private const int TriangleBudget = 1500;
    /// <summary>
    /// The first of four consecutive model ids; the journeys reach the others as Ginger + 1 to
    /// Ginger + 3.
    /// </summary>
    private const int Ginger = 2001;
    private const int Plump = 2, Kitten = 3;
    private const int PartyHat = 101, Boater = 102, Bell = 201, Bow = 202, Glasses = 301;

    [Fact]
    public Task Cats_follow_their_build_and_wear_the_last_clothes_chosen() => Journey.Run(Start.Fresh, game =>
    {
        LookClosely(game, distance: 2.1f);
        var cats = Enumerable.Range(0, 4).Select(i => Show(game, Ginger + i, 0.84f - 0.56f * i)).ToArray();
        PetFaceAndClothUtils.InitBonePresetData(cats[0].Data, Plump);
        PetFaceAndClothUtils.InitBonePresetData(cats[2].Data, Kitten);
        Dress(cats[0].Data, Boater, Bell);
        // Order counts, since a later piece replaces an earlier one of its part type: the party
        // hat ousts the boater and the bow the bell, so two of the four remain.
        Dress(cats[1].Data, Boater, Bell, PartyHat, Bow);
        Dress(cats[2].Data, Bell);
        Dress(cats[3].Data, Glasses, Bow);
        game.WaitFor(() => cats.Select(cat => cat.Model.p_HeroObject.GetAllBelow<MeshRenderer>().Count).SequenceEqual([2, 2, 1, 2]));
        foreach (var (cat, action) in cats.Zip(["sit_common", "idle", "sit_common", "act_lie"]))
            cat.Model.FatchActionController().SetAction(action);
        cats[1].Model.playFaceAnim("face_happy");
        game.Play(0.3);
        game.Screenshot("cats-dressed");

        Assert.Contains("party_hat", Node(cats[1].Model, "Point_Hat").Children.Single().Name);
        Assert.True(Node(cats[0].Model, "Rump").LocalScale.X > 1.1f && Node(cats[2].Model, "Head").LocalScale.X > 1.05f);
        // The node named by CombinedSkin is left out of the sum, and the lower bound of 1 fails a
        // cat with no triangles to count.
        Assert.All(cats, cat => Assert.InRange(
            cat.Model.p_HeroObject.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Node.Name != CombinedSkin.NodeName)
                .Sum(skin => skin.Mesh!.TriangleCount), 1, TriangleBudget));
        Assert.All(pet_cloth_part_proto.Instance._table, row => Assert.NotNull(Atlas.Default!.Find(row.icon)));
    });

    [Fact]
    public Task A_cat_looks_at_food_and_has_its_tail_cheek_and_ear_pulled() => Journey.Run(Start.Fresh, game =>
    {
        LookClosely(game, distance: 1.7f);
        var (looker, wagger, teased) =
            (Show(game, Ginger, 0.6f).Model, Show(game, Ginger + 1, 0).Model, Show(game, Ginger + 3, -0.6f).Model);

        var look = looker.p_HeroObject.Add<NpcHeadBoneFaceAnim>();
        var neckAxes = Quaternion.Between(new Vector3(-1, -0.4f, -0.4f), Vector3.Forward) * Quaternion.Between(Vector3.Up, Vector3.Down);
        var gaze = Vector3.Normalize(new Vector3(-0.4f, 0.25f, 1));
        look.Init(Node(looker, "Neck"), neckAxes, 30);
        look.SetLookPos(Node(looker, "Neck").Position + gaze);

        wagger.p_ModelObject.Euler = new Vector3(0, -50, 0);
        var tail = wagger.p_HeroObject.Add<BoneRotAnim>();
        var aside = Vector3.Normalize(new Vector3(1, 0.3f, -0.4f));
        tail.Init();
        tail.SetRotPos(tail.GetTailRoot()!.Position + aside);

        teased.playFaceAnim(ActionNameDefine.ACTION_PET_FACE_PULL);
        AssertGives(Node(teased, "face_ctr_right"), Vector3.Forward, Vector3.Right);
        AssertGives(Node(teased, "Ears_1_L"), Vector3.Down, Vector3.Up);
        game.Play(0.5);
        game.Screenshot("cats-handled");
        // Both sides are unit vectors, so the dot product is a cosine: above 0.99 means within
        // about 8 degrees of the gaze, and above 0.95 below within about 18 degrees.
        Assert.True(Vector3.Dot(Node(looker, "Neck_2").Rotation * Vector3.Forward, gaze) > 0.99f);
        Assert.True(Vector3.Dot(Vector3.Normalize(Node(wagger, "tail_4").Position - tail.GetTailRoot()!.Position), aside) > 0.95f);

        // Pulls a bone one unit away and expects it to follow by 0.03 of that, within 0.002,
        // before another frame is played. The rest position has to be read before the drag moves
        // the bone.
        static void AssertGives(SceneObject bone, Vector3 allowed, Vector3 pull)
        {
            var (drag, rest) = (bone.Add<BoneDragAnim>(), bone.Position);
            drag.SetDragDir(allowed, 0.03f, new Curve());
            drag.SetDragPos(rest + pull);
            Assert.True(bone.Position.IsNear(rest + pull * 0.03f, 0.002f));
        }
    });

    private static void LookClosely(Game game, float distance)
    {
        var eye = game.OpenModelStage(distance).Node;
        eye.Position = new Vector3(0, 0.6f, distance);
        eye.LookAt(Vector3.Up * 0.24f);
    }

    private static (BaseData Data, BaseModel Model) Show(Game game, int modelId, float x)
    {
        var pet = new BaseData();
        pet.init(AttrKeyDefine.ATTR_TYPE, (byte)CreatureDefine.TYPE_PET);
        pet.init(AttrKeyDefine.ATTR_MAIN_MODEL, modelId);
        pet.init(AttrKeyDefine.ATTR_CLOTH_DISPLAYID, 0L);
        PetFaceAndClothUtils.InitBonePresetData(pet, 1, isinit: true);
        return (pet, game.ShowPlayer(pet, x));
    }

    private static void Dress(BaseData pet, params int[] clothes) => Array.ForEach(clothes, id =>
        PetFaceAndClothUtils.SetClothPartValueByType(pet, (PetClothType)pet_cloth_part_proto.Instance.Get(id).part_type, id));

    /// <summary>
    /// A bone or node that is not found yields null here, so a wrong name shows up only where the
    /// result is used.
    /// </summary>
    private static SceneObject Node(BaseModel model, string name) => model.p_HeroObject.FindDescendant(name)!;
}
