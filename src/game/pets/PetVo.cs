namespace Module;

/// <summary>A pet's attributes by key with listeners, like any record, but without the model looked up from its kind.</summary>
public class PetVo : BaseData
{
    public PetVo()
    {
    }

    public PetVo(long id, kvobject[] attrs)
    {
        init(AttrKeyDefine.ATTR_ID, id);
        foreach (var attr in attrs)
            init((int)attr.key, attr.value);
    }
}
