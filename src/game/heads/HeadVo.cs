/*
 * Forwards attribute reads by key to the bound BaseData; after construction from an id alone,
 * SetBind must come before any read.
 */
namespace Module;

/// <summary>Lets a script read the attributes of a head's owner.</summary>
public class HeadVo(long id)
{
    private BaseData bindData;

    public long heroid = id;
    public int hp;

    public HeadVo(BaseData data) : this(data.getValueInt64(AttrKeyDefine.ATTR_ID)) => bindData = data;

    public BaseData data => bindData;

    /// <summary>
    /// Redirects later reads only; heroid stays as it was, even if the new data carries another id.
    /// </summary>
    public void SetBind(BaseData data) => bindData = data;

    public string? getValueString(int key) => bindData.getValueString(key);

    public int getValueInt32(int key) => bindData.getValueInt32(key);

    public long getValueInt64(int key) => bindData.getValueInt64(key);

    public object? get(int key) => bindData.get(key);
}
