/*
 * Builds one engine mesh from the primitives of a glTF mesh, laying their vertices end to end.
 * Gather reads each attribute in the same primitive order and pads gaps to VertexCountOf, so that
 * one index means the same vertex in every filled array. ReadMesh then shifts the triangle indices
 * to match, and AddSkin adds bind poses and bone weights.
 */
using Purrlieu.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Purrlieu.Engine.Models;

public sealed partial class GltfReader
{
    /// <summary>
    /// Bone indices are stored as bytes, so 0..255 is all that a vertex can address.
    /// </summary>
    private const int MostBones = byte.MaxValue + 1;

    /// <summary>Joins the primitives into one mesh with a slot for each.</summary>
    private static Mesh ReadMesh(Gltf.Mesh source, Gltf.Skin? skin)
    {
        var mesh = new Mesh
        {
            Name = NameOf(source),
            Positions = Gather(source, part => Points(part.GetVertexAccessor("POSITION")), default),
            Normals = Gather(source, part => Points(part.GetVertexAccessor("NORMAL")), Vector3.UnitY),
            Uvs = Gather(source, part => part.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().Select(GltfSpace.Flip), default),
            SecondUvs = Gather(source, part => part.GetVertexAccessor("TEXCOORD_1")?.AsVector2Array().Select(GltfSpace.Flip), default),
            Colors = Gather(
                source, part => part.GetVertexAccessor("COLOR_0")?.AsColorArray().Select(GltfSpace.FromLinear), Color.White),
            BlendShapes = [.. MorphNamesOf(source)
                .Select((name, i) => new BlendShape(name, Offsets(i, "POSITION"), Offsets(i, "NORMAL")))],
        };

        // Counts the vertices of the primitives already joined. After one with 4 vertices, the
        // face (0, 1, 2) of the next becomes (4, 6, 5).
        var first = 0;
        foreach (var part in source.Primitives)
        {
            // Mirroring x turns the triangles round.
            mesh.SetTriangles([.. part.GetTriangleIndices()
                .SelectMany(face => new[] { first + face.A, first + face.C, first + face.B })], part.LogicalIndex);
            first += VertexCountOf(part);
        }

        // Empty only if no primitive brought normals; where just some did, the others keep the
        // upward filler.
        if (mesh.Normals.Length == 0)
            mesh.ComputeNormals();
        if (skin != null)
            AddSkin(mesh, source, skin);
        return mesh;

        // Primitives without the attribute get zero offsets, so the morph leaves them still.
        Vector3[] Offsets(int morph, string attribute) =>
            Gather(source, part => Points(part.GetMorphTargetAccessors(morph).GetValueOrDefault(attribute)), default);
    }

    private static void AddSkin(Mesh mesh, Gltf.Mesh source, Gltf.Skin skin)
    {
        // Must precede the byte casts below, where index 256 would wrap to 0.
        if (skin.JointsCount > MostBones)
            throw new InvalidDataException($"a skin has more than {MostBones} bones");

        // Bind poses follow the skin's joint order, as do the renderer's Bones; the two must stay
        // in step.
        mesh.BindPoses = [.. Enumerable.Range(0, skin.JointsCount).Select(i => GltfSpace.Flip(skin.GetJoint(i).InverseBindMatrix))];
        var joints = Gather(source, part => part.GetVertexAccessor("JOINTS_0")?.AsVector4Array(), default);
        // Together with the zero filler for joints, this ties a primitive without weights wholly
        // to the first joint.
        var weights = Gather(source, part => part.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array(), Vector4.UnitX);
        // Shares are scaled to add up to 1: (1, 1, 0, 0) becomes (0.5, 0.5, 0, 0).
        mesh.Skin = [.. joints.Zip(weights, (bones, shares) =>
            new BoneWeights((byte)bones.X, (byte)bones.Y, (byte)bones.Z, (byte)bones.W, shares / Vector4.Sum(shares)))];
    }

    /// <summary>
    /// The clip reader uses these names too, so a morph's channel and its blend shape agree even
    /// when the name is made up, as in Morph2.
    /// </summary>
    private static string[] MorphNamesOf(Gltf.Mesh mesh) =>
    [
        .. Enumerable.Range(0, mesh.Primitives[0].MorphTargetsCount)
            .Select(i => (string?)mesh.Extras?[GltfSpace.MorphNames]?.AsArray().ElementAtOrDefault(i) ?? $"Morph{i}"),
    ];

    private static int VertexCountOf(Gltf.MeshPrimitive part) => part.GetVertexAccessor("POSITION").Count;

    /// <summary>
    /// Null passes through, which is how Gather recognises a missing attribute.
    /// </summary>
    private static IEnumerable<Vector3>? Points(Gltf.Accessor? accessor) => accessor?.AsVector3Array().Select(GltfSpace.Flip);

    /// <summary>One attribute of all primitives, filled in where some lack it and empty when all do.</summary>
    private static T[] Gather<T>(Gltf.Mesh mesh, Func<Gltf.MeshPrimitive, IEnumerable<T>?> read, T filler) =>
        mesh.Primitives.All(part => read(part) == null)
            ? []
            : [.. mesh.Primitives.SelectMany(part => read(part) ?? Enumerable.Repeat(filler, VertexCountOf(part)))];
}
