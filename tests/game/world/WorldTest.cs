/*
 * Prepares the managers, model parts, table rows and ground that world objects need, and gives
 * tests short ways to drive them. Create, Change and Delete each wrap one object_update_s2c and
 * hand it to Receive; loading then goes on in the background, which is why Spawn and Enter call
 * Settle before they return. Enter has to come before anything that uses Player, such as
 * HoldStick.
 */
using System.Reflection;
using KQNetLib;
using kq_net;
using Proto;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using static AttrKeyDefine;

namespace Purrlieu.Game.Tests;

/// <summary>A flat world with the real registry and tick, whose messages the test sends and reads.</summary>
public abstract class WorldTest : ModelTest
{
    protected const long Me = 100, Ann = 101;
    protected const int Bear = 2;

    protected WorldTest()
    {
        Global.schedulerMgr.start();
        // Game code also reaches its managers through Global, so these fields must point at the
        // same instances that the tests use.
        Global.netWorkMgr = NetWorkManager.Instance;
        (Global.worldMgr, Global.worldObjectMgr, Global.mainCharMgr) = (WorldManager.Instance, Objects, MainCharManager.Instance);

        Body.Find("Bip001/Neck_01")!.LocalPosition = Vector3.Up;
        // Centred at height 1 and 1.7 tall, the box spans 0.15 to 1.85 above the model's origin.
        Body.Add(new BoxCollider { Center = Vector3.Up, Size = new(0.6f, 1.7f, 0.6f) });
        Controller.Layers[0].States.AddRange([new("jump_begin"), new("jump_over"), new("rideidle"), new("ridemove")]);
        AddAnimated(Bear, BaseSingleModel.SingleModelType.CREATURE, "Bip001/HeadPos");
        TestTables.Add(new role_protoItem { id = "1", modelid = Person }, new common_data_protoItem { id = "17", value = [4000] });
        // A box one unit thick, centred at -0.5, puts its upper face at height 0, and it reaches
        // 30 units from the origin on each side.
        Ground = Box(new(0, -0.5f, 0), new(60, 1, 60));
        HeadStage.Build();
    }

    protected static WorldObjectManager Objects => WorldObjectManager.Instance;

    /// <summary>
    /// The ! only quiets the compiler: until the main player has joined, this is null.
    /// </summary>
    protected static WorldMainPlayerCreature Player => Objects.MainPlayer!;

    protected SceneObject Ground { get; }

    protected static void Receive(base_message message) => Wire.Receive(message);

    /// <summary>A message as the receiving thread gets it from the link, framed but without its length.</summary>
    protected static byte[] OnTheLink(base_message message) => Frame.Pack(message)[Frame.LengthSize..];

    /// <summary>Decodes a payload of the link into the link's recycled messages and dispatches them, as a frame of play does.</summary>
    protected static void Deliver(byte[] payload)
    {
        // Takes bytes without the length prefix, as OnTheLink returns them.
        MessagePump.Instance.receive(payload);
        MessagePump.Instance.proMsg();
    }

    /// <summary>What the game has queued for the server since the last call.</summary>
    protected static List<base_message> TakeSent() => Wire.TakeSent();

    protected static SceneObject Box(Vector3 center, Vector3 size, SceneObject? parent = null) =>
        new SceneObject("Box", parent).Add(new BoxCollider { Center = center, Size = size }).Node;

    /// <summary>
    /// Positions travel as whole thousandths, so RoleAt(3) sends 3000. The casts choose the runtime
    /// type of each value, which differs between attributes, so keep them when editing.
    /// </summary>
    protected static kvobject[] RoleAt(float x) =>
    [
        new(ATTR_TYPE, (byte)CreatureDefine.TYPE_PLAYER), new(ATTR_PROTOID, 1), new(ATTR_LEVEL, (short)3), new(ATTR_NAME, "Kit"),
        new(ATTR_POSX, (int)(x * 1000)), new(ATTR_TRANSFORM, 0), new(ATTR_BEHOLD_ID, 0L),
        new(ATTR_HANDHOLDS_PROTO, Array.Empty<int>()), new(ATTR_HANDHOLDS, Array.Empty<Ternary<long>>()),
    ];

    protected static void Create(long id, kvobject[] attributes) => Receive(new object_update_s2c([new(id, attributes)], [], []));

    /// <summary>
    /// The value is sent with the type the caller gives it: a level needs a short, as in RoleAt.
    /// </summary>
    protected static void Change(long id, int key, object value) =>
        Receive(new object_update_s2c([], [new(id, [new((uint)key, value)])], []));

    protected static void Delete(long id) => Receive(new object_update_s2c([], [], [id]));

    protected static T Spawn<T>(long id, kvobject[] attributes) where T : WorldBaseObject
    {
        Create(id, attributes);
        Settle();
        // The assertion also fails on null, so an object that did not load stops the test here.
        return Assert.IsAssignableFrom<T>(Objects.getObjectInWorld(id));
    }

    /// <summary>Puts the main player at the origin and starts the tick.</summary>
    protected static void Enter()
    {
        MainCharManager.Instance.initBaseData(new o(Me, RoleAt(0)));
        Objects.CreateJoinWorldObjects(Objects.OnJoinWorldFin, null);
        Settle();
        // Drops what entering has sent, so that the next TakeSent returns only what the test
        // itself caused.
        TakeSent();
    }

    /// <summary>
    /// The stick is fed again before each call of Frames. A time between two steps is rounded up:
    /// two and a half steps give three rounds, and zero gives none.
    /// </summary>
    protected static void HoldStick(Vector2 direction, float seconds, float deflection = 1f)
    {
        for (var held = 0f; held < seconds; held += Clock.FixedStep)
        {
            Player.ProcMoveDirAndDistance(direction, direction, deflection);
            Frames();
        }
    }

    protected static OrbitRig StartCamera()
    {
        // The template must exist before InitWorldCamera asks for it, and the rig can be read only
        // once loading has settled.
        TestAssets.AddTemplate(WorldCameraManger.FREELOOKGO).Add<OrbitRig>();
        WorldManager.Instance.p_wordCameraController.InitWorldCamera(null);
        Settle();
        return Private<OrbitRig>(WorldManager.Instance.p_wordCameraController, "m_freeLook");
    }

    protected SceneObject AddAnimated(int id, BaseSingleModel.SingleModelType type, params string[] nodes)
    {
        var template = AddModel(id, type, nodes);
        template.Add<Animator>().Controller = Controller;
        // The path follows the model id, so id 2 is found under m2. The controller is shared, so a
        // state added to it shows up in all models made here.
        TestAssets.Add($"Prefabs/Creature/m{id}/normal.controller", Controller);
        return template;
    }

    /// <summary>
    /// Reflection does not return private fields of a base class, so the field must be declared in
    /// the owner's runtime class; otherwise GetField gives null and this throws.
    /// </summary>
    protected static T Private<T>(object owner, string field) =>
        (T)owner.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(owner)!;
}
