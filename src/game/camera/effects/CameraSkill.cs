/*
 * Plain data with no behaviour: a list of moves, each with an id, an optional clip and its own
 * list of camera views.
 */
namespace Module;

/// <summary>Camera work written down in a scene, for scripts to read.</summary>
public class CameraSkill : Component
{
    public List<CameraMove> _cameraMove = [];

    [Stored]
    public class CameraMove
    {
        public int paramType;
        public int moveType;
        public string _id = "";
        public float _runInTime;
        public List<CameraParam> _cameraParams = [];
        public AnimationClip? _anim;
    }

    [Stored]
    public class CameraParam
    {
        public float _fieldOfView;
        public Vector3 _position;
        public Vector3 _eulerAngles;
        /// <summary>
        /// Starts as a curve from 0 to 1 rather than null.
        /// </summary>
        public Curve _animationCurve = Curve.Line(0, 1);
        public float _runOutTime;
    }
}
