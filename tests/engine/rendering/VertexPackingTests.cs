/*
 * Checks that vertex data squeezed into few bits comes back within the precision those bits allow.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class VertexPackingTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1 / 3f, 1 / 3f, 1 / 3f, 0f)]
    [InlineData(0.2f, 0.2f, 0.3f, 0.3f)]
    [InlineData(0.998f, 0.001f, 0.001f, 0f)]
    public void Packed_bone_weights_stay_within_a_step_and_still_sum_to_one(float x, float y, float z, float w)
    {
        var packed = MeshVertex.PackWeights(new Vector4(x, y, z, w));
        var bytes = BitConverter.GetBytes(packed);

        // Rounding each weight by itself can miss the sum: 0.5 is 127.5, and two of those rounded
        // up make 256. One byte has to give way, hence the tolerance of 1.5 steps below.
        Assert.Equal(255, bytes.Sum(part => part));
        Assert.All(bytes.Zip([x, y, z, w]), pair => Assert.InRange(pair.First / 255f - pair.Second, -1.5f / 255, 1.5f / 255));
    }

    [Fact]
    public void A_packed_normal_keeps_each_axis_to_ten_bits_with_its_sign()
    {
        var normal = Vector3.Normalize(new Vector3(-1, 2, 0.5f));
        var packed = MeshVertex.PackNormal(normal);
        var unpacked = MeshVertex.UnpackNormal(packed);

        // Ten bits with a sign give steps of about 1 / 511, or 0.002.
        Assert.Equal([normal.X, normal.Y, normal.Z], [unpacked.X, unpacked.Y, unpacked.Z], (a, b) => MathF.Abs(a - b) < 0.003f);
    }
}
