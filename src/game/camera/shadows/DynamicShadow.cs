/// <summary>Gives the shadows below it materials that they share with all others at about the same height.</summary>
public class DynamicShadow : OskBehaviour
{
    private const int BucketsPerMetre = 10;

    public static readonly Dictionary<string, Material> sharedMatrial = [];
    public static int ShadowNum;

    public readonly List<Material> materials = [];
    [NotStored] public bool isinit;

    public static Material getMaterialByHight(Material mat, float hight)
    {
        // Heights are rounded up to tenths: 1.23 and 1.27 both give 13 and share a copy, while
        // 1.31 gives 14. The material's name is part of the key, so equal names at one height
        // share as well.
        var key = FormattableString.Invariant($"{mat.Name}_hight{Maths.Ceiling(hight * BucketsPerMetre)}");
        if (!sharedMatrial.TryGetValue(key, out var copy))
            sharedMatrial[key] = copy = new Material(mat);
        return copy;
    }

    public static Matrix4x4 UpdateShadowMatrix(Vector3 planeNormal, float D, Vector3 lightDir, float pointFlag) =>
        ShadowRenderer.UpdateShadowMatrix(planeNormal, D, lightDir, pointFlag);

    protected override void _Start()
    {
        ShadowNum++;
        isinit = true;
        foreach (var renderer in Node.GetAllBelow<MeshRenderer>())
        {
            // The height is that of this node, not of the renderer, so shadows below one node fall
            // into the same bucket.
            if (renderer.Material != null && renderer.Material.Shader.Name.Contains("shadow"))
                materials.Add(renderer.Material = getMaterialByHight(renderer.Material, Node.Position.Y));
        }
    }

    protected override void _OnDestroy()
    {
        // An object destroyed before _Start was not counted, so it must not count down. With two
        // alive, the first to go leaves 1 and keeps the copies; the second leaves 0 and empties
        // the table.
        if (isinit && --ShadowNum < 1)
            sharedMatrial.Clear();
    }
}
