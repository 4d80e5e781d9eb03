/*
 * Numbers the kinds of attribute value from 0 to 27 and gives each a block of a thousand keys, in
 * the same order. Kind k owns the keys from 1000 * k + 1 to 1000 * (k + 1), both ends included, so
 * (key - 1) / 1000 yields the kind of any key from 1 to 28000. The two groups of constants must
 * therefore change together. As constants they are compiled into the code that uses them, so other
 * assemblies must be rebuilt after a change.
 */
namespace kq_net;

/// <summary>The kinds of attribute value, and the thousand keys that belong to each.</summary>
public static class KvConst
{
    public const int KV_BOOL = 0;
    public const int KV_INT8 = 1;
    public const int KV_INT16 = 2;
    public const int KV_INT32 = 3;
    public const int KV_INT64 = 4;
    public const int KV_STRING = 5;
    /// <summary>
    /// The six list kinds follow the order of the six single kinds, so each is its single kind plus
    /// 6: KV_INT32 is 3 and KV_INT32LIST is 9.
    /// </summary>
    public const int KV_BOOLLIST = 6;
    public const int KV_INT8LIST = 7;
    public const int KV_INT16LIST = 8;
    public const int KV_INT32LIST = 9;
    public const int KV_INT64LIST = 10;
    public const int KV_STRINGLIST = 11;
    public const int KV_PAIR8 = 12;
    public const int KV_PAIR16 = 13;
    public const int KV_PAIR32 = 14;
    public const int KV_PAIR64 = 15;
    public const int KV_TERN8 = 16;
    public const int KV_TERN16 = 17;
    public const int KV_TERN32 = 18;
    public const int KV_TERN64 = 19;
    /// <summary>
    /// Lists of pairs and triples lie 8 above their element's kind: KV_PAIR8 is 12 and KV_PAIR8LIST
    /// is 20, KV_TERN64 is 19 and KV_TERN64LIST is 27.
    /// </summary>
    public const int KV_PAIR8LIST = 20;
    public const int KV_PAIR16LIST = 21;
    public const int KV_PAIR32LIST = 22;
    public const int KV_PAIR64LIST = 23;
    public const int KV_TERN8LIST = 24;
    public const int KV_TERN16LIST = 25;
    public const int KV_TERN32LIST = 26;
    public const int KV_TERN64LIST = 27;
    /// <summary>
    /// One past the last real kind, so a new kind placed before it has to move it.
    /// </summary>
    public const int KV_INVALID = 28;

    /// <summary>
    /// Lies below the first block, so it belongs to no kind.
    /// </summary>
    public const uint INVALID_KEY = 0;
    /// <summary>
    /// Both ends belong to the block, so a range test needs &gt;= and &lt;=: key 1000 is still a
    /// bool, and 1001 is the first int8.
    /// </summary>
    public const uint BOOL_KEY_BEGIN = 1, BOOL_KEY_END = 1000;
    public const uint INT8_KEY_BEGIN = 1001, INT8_KEY_END = 2000;
    public const uint INT16_KEY_BEGIN = 2001, INT16_KEY_END = 3000;
    public const uint INT32_KEY_BEGIN = 3001, INT32_KEY_END = 4000;
    public const uint INT64_KEY_BEGIN = 4001, INT64_KEY_END = 5000;
    public const uint STRING_KEY_BEGIN = 5001, STRING_KEY_END = 6000;
    public const uint BOOLLIST_KEY_BEGIN = 6001, BOOLLIST_KEY_END = 7000;
    public const uint INT8LIST_KEY_BEGIN = 7001, INT8LIST_KEY_END = 8000;
    public const uint INT16LIST_KEY_BEGIN = 8001, INT16LIST_KEY_END = 9000;
    public const uint INT32LIST_KEY_BEGIN = 9001, INT32LIST_KEY_END = 10000;
    public const uint INT64LIST_KEY_BEGIN = 10001, INT64LIST_KEY_END = 11000;
    public const uint STRINGLIST_KEY_BEGIN = 11001, STRINGLIST_KEY_END = 12000;
    /// <summary>
    /// From here the names turn the words round: KV_PAIR8 goes with INT8PAIR. Key 14500 falls in
    /// the INT32PAIR block, and 14499 / 1000 gives 14, which is KV_PAIR32.
    /// </summary>
    public const uint INT8PAIR_KEY_BEGIN = 12001, INT8PAIR_KEY_END = 13000;
    public const uint INT16PAIR_KEY_BEGIN = 13001, INT16PAIR_KEY_END = 14000;
    public const uint INT32PAIR_KEY_BEGIN = 14001, INT32PAIR_KEY_END = 15000;
    public const uint INT64PAIR_KEY_BEGIN = 15001, INT64PAIR_KEY_END = 16000;
    public const uint INT8TERN_KEY_BEGIN = 16001, INT8TERN_KEY_END = 17000;
    public const uint INT16TERN_KEY_BEGIN = 17001, INT16TERN_KEY_END = 18000;
    public const uint INT32TERN_KEY_BEGIN = 18001, INT32TERN_KEY_END = 19000;
    public const uint INT64TERN_KEY_BEGIN = 19001, INT64TERN_KEY_END = 20000;
    public const uint INT8PAIRLIST_KEY_BEGIN = 20001, INT8PAIRLIST_KEY_END = 21000;
    public const uint INT16PAIRLIST_KEY_BEGIN = 21001, INT16PAIRLIST_KEY_END = 22000;
    public const uint INT32PAIRLIST_KEY_BEGIN = 22001, INT32PAIRLIST_KEY_END = 23000;
    public const uint INT64PAIRLIST_KEY_BEGIN = 23001, INT64PAIRLIST_KEY_END = 24000;
    public const uint INT8TERNLIST_KEY_BEGIN = 24001, INT8TERNLIST_KEY_END = 25000;
    public const uint INT16TERNLIST_KEY_BEGIN = 25001, INT16TERNLIST_KEY_END = 26000;
    public const uint INT32TERNLIST_KEY_BEGIN = 26001, INT32TERNLIST_KEY_END = 27000;
    public const uint INT64TERNLIST_KEY_BEGIN = 27001, INT64TERNLIST_KEY_END = 28000;
}
