namespace Purrlieu.Sandbox;

/// <summary>What a new role is made of.</summary>
public static class StartingAttributes
{
    private const int Gold = 5000;
    private const long ExpForSecondLevel = 100;

    /// <summary>Every key that may ever change, since the client drops changes to keys that it did not get at the start.</summary>
    public static kvobject[] Defaults { get; } =
    [
        Attr.Type.Of(Attr.PlayerType), Attr.Level.Of(1), Attr.Exp.Of(0), Attr.ExpNeeded.Of(ExpForSecondLevel),
        Attr.Gold.Of(Gold), Attr.PayGold.Of(0), Attr.CanRename.Of(0), Attr.State.Of(0),
        Attr.X.Of(0), Attr.Y.Of(0), Attr.Z.Of(0), Attr.Yaw.Of(0),
        Attr.Avatar.Of(0), Attr.Transformation.Of(0), Attr.HeldBy.Of(0), Attr.HeldItems.Of([]), Attr.Holds.Of([]),
        Attr.FollowPetId.Of(0), Attr.PetProtoId.Of(0), Attr.PetAgeGroup.Of(0), Attr.PetCloth.Of(0), Attr.PetBone.Of(0),
        Attr.FamilyName.Of(""), Attr.IdentityName.Of(""),
    ];

    public static kvobject[] Of(create_role_request_c2s design) =>
    [
        Attr.Name.Of(design.name), Attr.ProtoId.Of(design.protoid), Attr.Icon.Of(design.protoid),
        Attr.Gender.Of((byte)(role_proto.Instance.Find(design.protoid)?.sex ?? 0)),
        Attr.Hair.Of((short)design.hair), Attr.Nose.Of((short)design.nose), Attr.Mouth.Of(design.mouse),
        Attr.Eyebrow.Of(design.eyebrow), Attr.Eye.Of(design.eye), Attr.Cloth.Of(design.cloth),
    ];
}
