/// <summary>Attribute keys of an item record.</summary>
public static class ItemAttrKey
{
    /// <summary>
    /// The keys are not sorted, so search the class for a number before adding it; a duplicate
    /// constant compiles without complaint.
    /// </summary>
    public const int ITEM_ATTR_COUNT = 3001;
    public const int ITEM_ATTR_SLOT = 3002;
    public const int ITEM_ATTR_LEVEL = 3003;
    public const int ITEM_ATTR_ATTACHS = 9001;
    /// <summary>
    /// The keys from 1000 to 1023 leave gaps, such as 1007 and 1011, so they cannot be walked as a
    /// range.
    /// </summary>
    public const int ITEM_ATTR_HANDHOLD_INDEX = 1001;
    public const int ITEM_ATTR_PROTO = 1006;
    public const int ITEM_ATTR_ID = 1000;
    public const int ITEM_ATTR_DES = 1002;
    public const int ITEM_ATTR_TYPE = 1003;
    public const int ITEM_ATTR_DETAILTYPE = 1004;
    public const int ITEM_ATTR_QUALITY = 1005;
    public const int ITEM_ATTR_MAXPILE = 1008;
    public const int ITEM_ATTR_EQUIPSLOT = 1009;
    public const int ITEM_ATTR_HEROTYPE = 1010;
    public const int ITEM_ATTR_CANUSE = 1012;
    public const int ITEM_ATTR_CANDESTROY = 1013;
    public const int ITEM_ATTR_SIMPLEDES = 1014;
    public const int ITEM_ATTR_ICON = 1015;
    public const int ITEM_ATTR_GROWTH = 1016;
    public const int ITEM_ATTR_NEWADD = 1017;
    public const int ITEM_ATTR_CANBATCHUSE = 1023;
    public const int ITEM_ATTR_GAINFROM = 1210;
    public const int ITEM_ATTR_NAME = 1212;
    /// <summary>
    /// Lies outside both the 1000s above and the 3000s at the top, so a range test on either group
    /// misses it.
    /// </summary>
    public const int ITEM_ATTR_ADD_ATTRS = 2001;
}
