/// <summary>A mesh that a sprite draws in place of its quad.</summary>
[Stored]
public class UIMeshDrawData
{
    public string name = "";
    public Vector3[]? vertices;
    public Vector2[]? uv;
    public int[]? vert2bone;
    public int[]? triangles;

    public int vertexCount => vertices?.Length ?? 0;

    public void ShowOn(PictureWidget sprite) => sprite.SetMesh(vertices, uv, triangles);
}
