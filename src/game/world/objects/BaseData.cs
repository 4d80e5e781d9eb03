using static AttrKeyDefine;

namespace World;

/// <summary>Hears of a change of one attribute.</summary>
public delegate void AttrListener(int key, object? oldValue, object? newValue, object[] parames);

/// <summary>The attributes of one entity by key, with listeners on single keys.</summary>
public partial class BaseData : QeBaseCellData
{
    private const int CellSize = 100;

    private readonly Dictionary<int, object?> m_dataDict = [];

    public BaseData()
    {
    }

    public BaseData(long herodid, kvobject[] attrs)
    {
        init(ATTR_ID, herodid);
        foreach (var attr in attrs)
            init((int)attr.key, attr.value);
        _initonlyProto(getValueInt32(ATTR_PROTOID));
    }

    public BaseData(kvobject[] attrs, long id) : this(id, attrs)
    {
    }

    public BaseData(int protoId, int type, int level)
    {
        InitKind(protoId, type, level);
        InitEntiyByProto(protoId);
    }

    public BaseData(int protoId, int clothpresetid, int facepresetid, int type, int level)
    {
        InitKind(protoId, type, level);
        _initonlyProto(protoId);
        InitPresets(facepresetid, clothpresetid);
    }

    public BaseData(display_role displayrole)
    {
        init(ATTR_ID, displayrole.roleid);
        init(ATTR_LEVEL, displayrole.rolelevel);
        init(ATTR_NAME, displayrole.rolename);
        init(ATTR_ICON, displayrole.icon);
    }

    public BaseData(MiniGameMemberVo data) => InitAsPet(data.p_roleid, data.p_pet_protoid);

    public BaseData(HideBallMemberVo data) => InitAsPet(data.p_roleid, data.p_pet_protoid);

    public static object? getValueByKeyFromKVObject(int key, kvobject[] kvs) => Array.Find(kvs, attr => attr.key == key)?.value;

    public override int GetContentWidth() => CellSize;

    public override int GetContentHeight() => CellSize;

    public override object GetDataId() => getValueInt64(ATTR_ID);

    public override object GetDataProtoId() => getValueInt32(ATTR_PROTOID);

    public void InitEntiyByProto(int protoId)
    {
        _initonlyProto(protoId);
        if (getValueInt32(ATTR_TYPE) == CreatureDefine.TYPE_PLAYER && role_proto.Instance.Find(protoId) is { } role)
            InitPresets(role.presetid, role.cloth_presetid);
    }

    /// <summary>Takes the model from the table of this entity's kind; without a row it stays unset.</summary>
    public void _initonlyProto(int protoId)
    {
        var modelId = getValueInt32(ATTR_TYPE) switch
        {
            CreatureDefine.TYPE_PLAYER => role_proto.Instance.Find(protoId)?.modelid,
            CreatureDefine.TYPE_CARRIER => item_proto.Instance.Find(protoId)?.modelid is [var first, ..] ? first : null,
            _ => pet_proto.Instance.Find(protoId)?.modelId,
        };
        if (modelId != null)
            init(ATTR_MAIN_MODEL, modelId);
    }

    public object? get(int key) => m_dataDict.GetValueOrDefault(key);

    public int getValueInt32(int key) => Convert.ToInt32(get(key));

    public long getValueInt64(int key) => Convert.ToInt64(get(key));

    public string? getValueString(int key) => get(key)?.ToString();

    /// <summary>A list attribute; empty when it has not been set.</summary>
    public T[] GetList<T>(int key) => get(key) as T[] ?? [];

    /// <summary>An attribute in thousandths, as metres or degrees.</summary>
    public float GetScaled(int key) => getValueInt32(key) / WorldUnits.PerUnit;

    /// <summary>Where the server says the entity stands, in metres.</summary>
    public Vector3 GetPosition() => new(GetScaled(ATTR_POSX), GetScaled(ATTR_POSY), GetScaled(ATTR_POSZ));

    public int GetShowModelId(bool consideravatar) =>
        consideravatar && getValueInt32(ATTR_TRANSFORM) is not 0 and var transformed ? transformed : getValueInt32(ATTR_MAIN_MODEL);

    /// <summary>Adds or replaces a value without telling anyone.</summary>
    public void init(int key, object? value) => m_dataDict[key] = value;

    /// <summary>Replaces a value that is already there and tells the key's listeners, even when it is the same.</summary>
    public void update(int key, object? value, object[]? parames = null)
    {
        if (!m_dataDict.TryGetValue(key, out var oldValue))
        {
            LoggerHelper.Error($"BaseData call update but not init! key: {key}");
            return;
        }

        m_dataDict[key] = value;
        _callLitener(key, oldValue, value, parames ?? []);
    }

    /// <summary>Applies every attribute, even after a listener has failed, and then passes the first failure on.</summary>
    public void updateKvs(kvobject[] attrs) =>
        Callbacks.EachThenThrow(attrs, this, static (attr, data) => data.update((int)attr.key, attr.value));

    /// <summary>A copy of the texts and plain values, without lists and listeners.</summary>
    public BaseData CloneProperty()
    {
        var copy = new BaseData();
        foreach (var (key, value) in m_dataDict)
        {
            if (value is string or ValueType)
                copy.init(key, value);
        }

        return copy;
    }

    /// <summary>Whether the texts and plain values are those of the other, as they are in a fresh copy.</summary>
    public bool HasSameProperties(BaseData other)
    {
        static IEnumerable<KeyValuePair<int, object?>> Plain(BaseData data) =>
            data.m_dataDict.Where(entry => entry.Value is string or ValueType);

        return Plain(this).Count() == Plain(other).Count() && Plain(this).All(entry => Equals(entry.Value, other.get(entry.Key)));
    }

    private void InitKind(int protoId, int type, int level)
    {
        init(ATTR_PROTOID, protoId);
        init(ATTR_TYPE, type);
        init(ATTR_LEVEL, level);
    }

    private void InitPresets(int facePresetId, int clothPresetId)
    {
        FaceUtils.InitFacePresetData(this, facePresetId, true);
        FaceUtils.InitClothPresetData(this, clothPresetId, true);
    }

    private void InitAsPet(long id, int petProtoId)
    {
        init(ATTR_ID, id);
        init(ATTR_TYPE, (byte)CreatureDefine.TYPE_PET);
        init(ATTR_PROTOID, petProtoId);
        _initonlyProto(petProtoId);
    }
}
