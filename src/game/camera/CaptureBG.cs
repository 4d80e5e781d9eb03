/*
 * Renders cameras into borrowed render textures and builds the quads to show such pictures on. The
 * captures meet in CaptureTextureByCamera, which borrows, clears and draws. Methods that return a
 * RenderTexture pass that loan on to the caller, while those that return a Texture read the pixels
 * out and give the loan back themselves. Capture also blurs its picture and keeps the result
 * between calls. CreateScreenPlaneMesh needs m_kScreenPlane to be set, because its corners are
 * measured from that object.
 */
namespace Module;

/// <summary>Takes pictures of what cameras see. The caller returns or destroys each, except the one from <see cref="Capture"/>.</summary>
public class CaptureBG : BaseManager<CaptureBG>
{
    private const int ShrinkPass = 0, VerticalPass = 1, HorizontalPass = 2;
    private const int PhotoQuality = 100;

    public SceneObject? m_kScreenPlane;
    public float Distance = 1;
    public Finish? FinishFunc;
    public Material? m_kRenderMaterial;

    private Material? m_kBlurMaterial;
    private Texture? m_kBlurTexture;
    private Vector3 m_lastBlurPos;

    public delegate void Finish();

    private static int Width => UIScreen.Instance.getScreenW();

    private static int Height => UIScreen.Instance.getScreenH();

    /// <summary>A blurred picture at half size, which is kept and only taken again once the camera has moved.</summary>
    public Texture Capture(Camera camera, float fBlurSize, int iDownSample, int iBlurIterations)
    {
        // Only the position is compared, so a turn on the spot or other blur settings still give
        // the kept picture.
        if (m_kBlurTexture != null && camera.Node.Position == m_lastBlurPos)
            return m_kBlurTexture;

        m_lastBlurPos = camera.Node.Position;
        var picture = CaptureTextureByCamera(camera, Maths.Ceiling(Width / 2f), Maths.Ceiling(Height / 2f));
        Blur(picture, fBlurSize, iDownSample, iBlurIterations);
        if (m_kBlurTexture == null)
            m_kBlurTexture = new Texture(picture.Width, picture.Height);
        // The same texture is filled each time, so a picture handed out earlier changes with the
        // next capture.
        picture.ReadInto(m_kBlurTexture);
        picture.Return();
        return m_kBlurTexture;
    }

    public Texture CaptureGrayTexture(Camera camera)
    {
        var picture = CaptureTextureByCamera(camera);
        // The shader needs a source and a target, hence two loans; ReadAndReturn gives back the
        // second.
        var grey = RenderTexture.Borrow(Width, Height);
        Drawing.Copy(picture, grey, new Material(ShaderManager.Instance.getShader(ShaderManager.SHADER_UI_GRAY)));
        picture.Return();
        return ReadAndReturn(grey);
    }

    public Texture CaptureTexture(Camera camera) => ReadAndReturn(CaptureCamera(camera, 1));

    /// <summary>Saves a photo of what the camera sees, and gives the picture back.</summary>
    public Texture CaptureTextureAndSave(Camera camera)
    {
        var photo = CaptureTexture(camera);
        FileSaveUtil.SaveAndDeleteTextureAsJPG(photo, PhotoQuality);
        return photo;
    }

    /// <summary>
    /// Whole-number division: a height of 1080 at 4 gives 270. The divisor must not be 0.
    /// </summary>
    public RenderTexture CaptureCamera(Camera camera, int iDownSample) =>
        CaptureTextureByCamera(camera, Width / iDownSample, Height / iDownSample);

    public RenderTexture CaptureTextureByCamera(Camera camera) => CaptureTextureByCamera(camera, Width, Height);

    public RenderTexture CaptureTextureByCamera(Camera camera, int width, int height)
    {
        // A camera that only clears depth would draw over whatever the last borrower left.
        var picture = RenderTexture.Borrow(width, height);
        picture.Clear(Color.Clear);
        camera.RenderTo(picture);
        return picture;
    }

    public RenderTexture CaptureOnlyModelTextureByCamera(Camera camera)
    {
        // A twin takes the picture so that the layer mask of the given camera stays untouched. Its
        // own mask is set after the copy, which could otherwise overwrite it.
        var twin = new SceneObject("TempCamera").Add<Camera>();
        twin.CopyFrom(camera);
        twin.LayerMask = Layers.Mask(LayerDefine.CHARACTER, LayerDefine.CHARACTER_EFFECT);
        var picture = CaptureTextureByCamera(twin);
        twin.Node.DestroyNow();
        return picture;
    }

    public RenderTexture CaptureAllTexture()
    {
        var picture = CaptureTextureByCamera(CameraManager.Instance.GetWorldCamera());
        // Drawn second into the same picture without clearing it between, so the UI lies over the
        // world as long as its camera clears depth only.
        CameraManager.Instance.GetUIRootCamera().RenderTo(picture);
        return picture;
    }

    public SceneObject? GetPlane() => m_kScreenPlane;

    public void SetAlpha(float _fAlpha)
    {
        if (m_kRenderMaterial != null)
            m_kRenderMaterial.Set("_alpha", _fAlpha);
    }

    /// <summary>
    /// Hides the plane only; the kept picture and the materials remain.
    /// </summary>
    public void Clear()
    {
        if (m_kScreenPlane != null)
            m_kScreenPlane.Active = false;
    }

    /// <summary>
    /// The texture corners follow the order of CalcVerts, and the two triangles share the edge from
    /// corner 0 to corner 3.
    /// </summary>
    public Mesh CreateScreenPlaneMesh() => Quad(CalcVerts(), [new(0, 0), new(1, 0), new(0, 1), new(1, 1)], [1, 0, 3, 3, 0, 2]);

    /// <summary>
    /// A flat square of side 2 around the origin. Each texture coordinate is (position + 1) / 2, so
    /// x = -1 maps to 0.
    /// </summary>
    public Mesh CreatePlaneMesh() => Quad(
        [new(1, 0, 1), new(1, 0, -1), new(-1, 0, 1), new(-1, 0, -1)], [new(1, 1), new(1, 0), new(0, 1), new(0, 0)], [0, 1, 2, 2, 1, 3]);

    /// <summary>The screen's corners at <see cref="Distance"/>, in the plane's space.</summary>
    public Vector3[] CalcVerts()
    {
        var camera = CameraManager.Instance.GetWorldCamera();
        Vector2[] corners = [Vector2.Zero, new(Screen.Width, 0), new(0, Screen.Height), Screen.Size];
        // Goes from screen to world to plane space, so the mesh covers the view when drawn with
        // the plane's transform. It fits the poses at the time of the call.
        return [.. corners.Select(corner => m_kScreenPlane!.ToLocalPoint(camera.ScreenToWorld(corner.WithZ(Distance))))];
    }

    private static Mesh Quad(Vector3[] corners, Vector2[] uvs, int[] triangles)
    {
        var mesh = new Mesh { Positions = corners, Uvs = uvs };
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    private static Texture ReadAndReturn(RenderTexture picture)
    {
        var copy = picture.Read();
        picture.Return();
        return copy;
    }

    private void Blur(RenderTexture picture, float size, int halvings, int rounds)
    {
        if (m_kBlurMaterial == null)
            m_kBlurMaterial = new Material(ShaderManager.Instance.getShader(ShaderManager.SHADER_UI_BLUR));
        // Each halving is one shift: a width of 960 with 2 halvings becomes 240.
        var small = RenderTexture.Borrow(picture.Width >> halvings, picture.Height >> halvings);
        var between = RenderTexture.Borrow(small.Width, small.Height);
        Drawing.Copy(picture, small, m_kBlurMaterial, ShrinkPass);
        for (var round = 0; round < rounds; round++)
        {
            // The spread grows by one each round: size 4 with 2 halvings gives 1, 2, 3.
            m_kBlurMaterial.Set("_Parameter", size / (1 << halvings) + round);
            Drawing.Copy(small, between, m_kBlurMaterial, VerticalPass);
            // Ends in the small picture again, which the next round and the final copy read from.
            Drawing.Copy(between, small, m_kBlurMaterial, HorizontalPass);
        }

        // Stretches the result back over the caller's picture, which stays the caller's to return.
        Drawing.Copy(small, picture);
        small.Return();
        between.Return();
    }
}
