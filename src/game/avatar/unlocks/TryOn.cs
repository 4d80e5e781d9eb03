using static FaceUnLockDefine;

namespace Module;

/// <summary>Makes and reads the advert records of the clothes and face shapes that are tried on while still locked.</summary>
public static class TryOn
{
    public static AdOpenData Cloth(int clothId) => new(AdOpenType.ROLE_CLOTH, [clothId]);

    public static AdOpenData Face(byte kind, int shapeId) => new(AdOpenType.ROLE_FACE, [kind, shapeId]);

    /// <summary>Whether the arguments of <c>CLOTH_TRYON_CHOOSE_CHANGE</c> tell that this very piece is now being tried on.</summary>
    public static bool Begins(object?[] args, AdOpenData piece) => args is [AdOpenData record, false] && record.GetIsSameTo(piece);

    extension(AdOpenData record)
    {
        /// <summary>The id of the cloth or shape. A face shape and a pet's cloth have their kind before it.</summary>
        public int PieceId => Convert.ToInt32(record.p_parameter[record.p_tryontype == AdOpenType.ROLE_CLOTH ? 0 : 1]);

        public FaceUnLockType FaceKind => (FaceUnLockType)Convert.ToInt32(record.p_parameter[0]);

        /// <summary>The adverts watched and needed; null for what is not a role's cloth or face shape.</summary>
        public (int Watched, int Needed)? Progress => record.p_tryontype switch
        {
            AdOpenType.ROLE_CLOTH => (
                ClothManager.Instance.GetVideoTimes(record.PieceId),
                cloth_part_proto.Instance.Find(record.PieceId)?.video_times ?? 0),
            AdOpenType.ROLE_FACE => (
                FaceUnLockManager.Instance.GetVideoTimes((byte)record.FaceKind, record.PieceId),
                FaceShape.Find(record.FaceKind, record.PieceId)?.VideoTimes ?? 0),
            _ => null,
        };

        /// <summary>Shows the progress on the label "unlockLb" of a node, or hides that node if there is none to show.</summary>
        public void ShowProgress(SceneObject unlockNode)
        {
            unlockNode.Active = record.Progress != null;
            if (record.Progress is var (watched, needed))
                unlockNode.SetText("unlockLb", "VEDIO_UNLOCK_TIMES_STR", watched, needed);
        }
    }
}
