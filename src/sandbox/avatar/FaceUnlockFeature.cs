using kq_net;
using Proto;

namespace Purrlieu.Sandbox;

/// <summary>A hair style, an eyebrow or an eye.</summary>
public readonly record struct Shape(byte Kind, int Id)
{
    public const byte Hair = 1;
    public const byte Eyebrow = 2;
    public const byte Eye = 3;

    /// <summary>0 for a free shape, and null for one that does not exist.</summary>
    public int? AdvertsNeeded => Kind switch
    {
        Hair when hairshape_proto.Instance.Find(Id) is { } row => Needed(row.video_get, row.video_times),
        Eyebrow when eyeblow_shape_proto.Instance.Find(Id) is { } row => Needed(row.video_get, row.video_times),
        Eye when eye_shape_proto.Instance.Find(Id) is { } row => Needed(row.video_get, row.video_times),
        _ => null,
    };

    private static int Needed(int isLocked, int adverts) => isLocked == 1 ? Math.Max(1, adverts) : 0;
}

/// <summary>The adverts that a role has watched, by kind of shape and its id.</summary>
public sealed class FaceAdverts
{
    public Dictionary<byte, Dictionary<int, int>> Watched { get; set; } = [];

    public bool Allows(Shape shape) => (Watched.GetValueOrDefault(shape.Kind)?.GetValueOrDefault(shape.Id) ?? 0) >= shape.AdvertsNeeded;

    public void Count(Shape shape)
    {
        Watched.TryAdd(shape.Kind, []);
        Watched[shape.Kind][shape.Id] = Watched[shape.Kind].GetValueOrDefault(shape.Id) + 1;
    }
}

/// <summary>Unlocks face shapes for watched adverts.</summary>
public sealed class FaceUnlockFeature : Feature
{
    public override void OnInit(Session session)
    {
        var adverts = session.Role.State<FaceAdverts>();
        var unlocked = adverts.Watched.Select(kind =>
            new face_unlock(kind.Key, [.. kind.Value.Keys.Where(id => adverts.Allows(new Shape(kind.Key, id)))]));
        var progress = adverts.Watched.Select(kind => new face_video_times(kind.Key, WardrobeFeature.Progress(kind.Value)));
        session.Send(new face_unlock_init_s2c([.. unlocked], [.. progress]));
    }

    public void CountAdvert(Session session, face_unlock_video_c2s request)
    {
        var (adverts, shape) = (session.Role.State<FaceAdverts>(), new Shape(request.type, request.shapeid));
        if (shape.AdvertsNeeded == null || adverts.Allows(shape))
            throw new Refusal(new face_unlock_error_s2c(ErrorCode.BadRequest));

        adverts.Count(shape);
        session.Send(new face_unlock_add_video_times_s2c(shape.Kind, shape.Id));
        if (adverts.Allows(shape))
            session.Send(new face_unlock_add_s2c(shape.Kind, shape.Id));
        // Last, since the game ends its try-on here only if the shape is unlocked by then.
        session.Send(new face_unlock_video_suc_s2c(shape.Kind, shape.Id));
    }
}
