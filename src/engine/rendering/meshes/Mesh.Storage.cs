/*
 * Saves a mesh as one fixed sequence of values and loads it back in that same order, so a change
 * to either method needs its match in the other. Lists are preceded by their count.
 */
namespace Purrlieu.Engine.Rendering;

public sealed partial class Mesh
{
    protected override void Write(AssetWriter writer)
    {
        writer.Write(Name);
        // The property brings the arrays back from the graphics card if only the card holds them;
        // the field would be empty then.
        writer.WriteArray<Vector3>(Positions);
        writer.WriteArray<Vector3>(Normals);
        writer.WriteArray<Vector2>(Uvs);
        writer.WriteArray<Vector2>(SecondUvs);
        writer.WriteArray<Color>(Colors);
        writer.WriteArray<BoneWeights>(Skin);
        writer.WriteArray<Matrix4x4>(BindPoses);
        writer.WriteCount(Slots.Count);
        Slots.ForEach(indices => writer.WriteArray<int>(indices));
        writer.WriteCount(BlendShapes.Length);
        foreach (var shape in BlendShapes)
        {
            writer.Write(shape.Name);
            writer.WriteArray<Vector3>(shape.PositionOffsets);
            writer.WriteArray<Vector3>(shape.NormalOffsets);
        }
    }

    protected override void Read(AssetReader reader)
    {
        Name = reader.ReadString();
        (Positions, Normals) = (reader.ReadArray<Vector3>(), reader.ReadArray<Vector3>());
        (Uvs, SecondUvs, Colors) = (reader.ReadArray<Vector2>(), reader.ReadArray<Vector2>(), reader.ReadArray<Color>());
        (Skin, BindPoses) = (reader.ReadArray<BoneWeights>(), reader.ReadArray<Matrix4x4>());
        (slots, slotStarts) = ([.. Enumerable.Range(0, reader.ReadCount(sizeof(int))).Select(_ => reader.ReadArray<int>())], null);
        BlendShapes = [.. Enumerable.Range(0, reader.ReadCount(sizeof(int)))
            .Select(_ => new BlendShape(reader.ReadString(), reader.ReadArray<Vector3>(), reader.ReadArray<Vector3>()))];
        // Checked last because it compares the indices with the vertex count; the fields are
        // already replaced when it throws.
        if (!HasSoundTriangles)
            throw new InvalidDataException("its triangles name vertices that it does not have");
    }
}
