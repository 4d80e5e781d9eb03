namespace Purrlieu.Sandbox;

/// <summary>Lets a player change the role's name, put on a costume, and turn into something else.</summary>
public sealed class AppearanceFeature(Roles roles) : Feature
{
    /// <summary>The advert that earns a new name.</summary>
    private const byte RenameAdvert = 4;

    // The game claims its reward before it reports the advert; the right comes with the report.
    public void UnlockRename(Session session, role_unlock_can_rename_c2s _)
    {
        if (session.Role.Get(Attr.CanRename) != 0)
            session.Send(new role_unlock_can_rename_suc_s2c());
    }

    public void Watched(Session session, client_view_ad_c2s advert)
    {
        if (advert.type != RenameAdvert || session.Role.Get(Attr.CanRename) != 0)
            return;

        session.Role.Set(Attr.CanRename, (byte)1);
        session.Send(new role_unlock_can_rename_suc_s2c());
    }

    public void Rename(Session session, modify_name_c2s request)
    {
        if (session.Role.Get(Attr.CanRename) == 0)
            throw Refuse(ErrorCode.RenameLocked);
        if (Names.Clean(request.name) is not { } name)
            throw Refuse(ErrorCode.BadRequest);
        if (roles.IsNameTaken(name, session.Role))
            throw Refuse(ErrorCode.NameTaken);

        session.Role.Set(Attr.Name, name);
        session.Role.Set(Attr.CanRename, (byte)0);
        session.Send(new modify_name_success_s2c(name));
    }

    /// <summary>Asking for the costume that is already worn takes it off.</summary>
    public void Wear(Session session, role_avatar_c2s request)
    {
        var role = session.Role;
        var costume = request.avatar == role.Get(Attr.Avatar) ? default : request.avatar;
        if (costume != 0 && dressup_proto.Instance.Find($"{role.ProtoId}_{costume}") == null)
            throw Refuse(ErrorCode.BadRequest);

        role.Set(Attr.Avatar, (short)costume);
        session.Send(new role_avatar_suc_s2c(costume));
    }

    /// <summary>Into a model, or with 0 back again.</summary>
    public void Transform(Session session, role_transform_c2s request)
    {
        if (request.transformation != 0 && model_config.Instance.Find(request.transformation) == null)
            throw Refuse(ErrorCode.BadRequest);

        if (request.transformation != session.Role.Get(Attr.Transformation))
            session.Role.Set(Attr.Transformation, request.transformation);
        session.Send(new role_transform_s2c(request.transformation));
    }

    private static Refusal Refuse(int code) => new(new role_attr_error_s2c(code));
}
