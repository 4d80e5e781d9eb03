/*
 * Describes an afterimage by its mesh, place and material; destoryAll leaves such instances as
 * they are.
 */
namespace Module;

/// <summary>A trail of afterimages.</summary>
public class FlyGhostMesh : Flyer // TODO(effects)
{
    public override void destoryAll() { }

    public class GhostMeshInstance
    {
        public Mesh _bodyMesh = new();
        public Vector3 position;
        public Quaternion rotation;
        public Material? mat;
    }
}
