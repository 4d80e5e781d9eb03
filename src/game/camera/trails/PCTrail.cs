namespace BriselLine;

/// <summary>The points of one line, and the mesh and arrays that are built from them.</summary>
public sealed class PCTrail(int numPoints) : IDisposable
{
    public readonly CircularBuffer<PCTrailPoint> Points = new(numPoints);
    public readonly Mesh Mesh = new();
    public readonly Vector3[] verticies = new Vector3[2 * numPoints];
    public readonly Vector3[] normals = new Vector3[2 * numPoints];
    public readonly Vector2[] uvs = new Vector2[2 * numPoints];
    public readonly Color[] colors = new Color[2 * numPoints];
    public readonly int[] indicies = new int[6 * numPoints];
    public int activePointCount;
    public bool IsActiveTrail = true;

    public void Dispose()
    {
        Mesh.Destroy();
        Points.Clear();
    }
}

/// <summary>One point of a line.</summary>
public class PCTrailPoint
{
    public Vector3 Forward;
    public Vector3 Position;
    public int PointNumber;

    private float _distance;

    public void SetDistanceFromStart(float distance) => _distance = distance;

    public float GetDistanceFromStart() => _distance;
}

/// <summary>How a line looks.</summary>
[Stored]
public class PCTrailRendererData
{
    /// <summary>The length of one repeat of the texture; 0 stretches it over all points.</summary>
    public float MaterialTileLength;

    /// <summary>Half of the ribbon's width.</summary>
    public float widthScale = 1;
}
