/*
 * Checks how a table cuts a JSON text into rows, parses them on demand and applies translations,
 * and that the schemas match fixed counts. Tips builds a noteword table directly from a text,
 * without a loader; the last test goes through TestTables instead, which writes rows to JSON and
 * reads them back.
 */
using Proto;

namespace Purrlieu.Game.Tests;

public class TableTests
{
    private static noteword Tips(string text)
    {
        var table = new noteword();
        table.LoadFromJson(text);
        return table;
    }

    /// <summary>
    /// A repeated id takes the last value but keeps its first place, so 1, 2, 1 gives "1=c 2=b".
    /// Braces and escaped quotes inside a string must not end a row, and a trailing comma is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("{}", "")]
    [InlineData("""{ "1" : {"word":"a"}, }""", "1=a")]
    [InlineData("""{"1":{"word":"a"},"2":{"word":"b"},"1":{"word":"c"}}""", "1=c 2=b")]
    [InlineData("""{"1":{"word":":-}"},"2":{"word":"\"{\\"},"3":{"word":"{0}"}}""", """1=:-} 2="{\ 3={0}""")]
    public void A_text_is_cut_into_its_rows(string text, string rows) =>
        Assert.Equal(rows, string.Join(' ', Tips(text)._table.Select(row => $"{row.id}={row.word}")));

    [Fact]
    public void Rows_are_parsed_once_and_keep_file_order_however_they_are_found()
    {
        var table = Tips("""{"1":{"word":"a"},"2":{"word":"b"},"3":{"word":"c"}}""");
        // Row 3 is parsed first on purpose: the later listing must still be in file order and hold
        // this same object.
        var third = table.Get(3);
        Assert.Null(table.Find(""));
        Assert.Null(table.Find(4));
        Assert.Equal(3, table.Count);

        Assert.Equal([table.Get(1), table.Get(2), third], table._table);
        Assert.Same(third, table.Last());
        Assert.Equal(3, table.Count);
    }

    [Fact]
    public void A_broken_row_fails_every_time_and_spares_the_others()
    {
        var table = Tips("""{"1":{"word":"a"},"2":{},"3":{"word":"c"}}""");
        // Row 2 lacks word. Loading the text did not fail, because a row is parsed when it is
        // first needed; listing all rows needs row 2 too and fails as well.
        Assert.Throws<KeyNotFoundException>(() => table.Find(2));
        Assert.Throws<KeyNotFoundException>(() => table.ListItem(_ => { }));
        Assert.Throws<KeyNotFoundException>(() => table._table);
        Assert.Equal("c", table.Get(3).word);
    }

    [Fact]
    public void An_overlay_translates_rows_parsed_after_it_and_must_hold_them_all()
    {
        var table = Tips("""{"1":{"word":"one"},"2":{"word":"two"},"3":{"word":"three"}}""");
        // Row 1 is parsed before the overlay arrives and so stays "one", while row 2 is parsed
        // later and becomes "deux".
        table.Find(1);
        table.LoadLanDataFromJson("""{"1":{"word":"un"},"2":{"word":"deux"}}""");
        table.LoadLanDataFromJson("");

        Assert.Equal(("one", "deux"), (table.Get(1).word, table.Get(2).word));
        Assert.Throws<KeyNotFoundException>(() => table.Find(3));
    }

    [Fact]
    public void Only_five_tables_have_overlays_each_for_its_own_languages()
    {
        // FR serves as the probe for having overlays at all; the numbers collected are the
        // languages from 0 to 20 that a table does not support.
        var untranslated = TableCatalogue.Schemas.Values
            .Where(schema => schema.Create().checkSupportLan((int)ELanguage.FR))
            .Select(schema => $"{schema.Name} {string.Join(',', Enumerable.Range(0, 21).Where(lan => !schema.Create().checkSupportLan(lan)))}");
        Assert.Equal(
            ["broadcast_proto 0,1,20", "buff_proto 0,1,11,20", "localization 0,1,10,20", "noteword 0,1,20", "scenario_localization 0,1,10,20"],
            untranslated.Order());
    }

    [Fact]
    public void The_schema_matches_the_tables_that_services_deliver()
    {
        var kinds = TableCatalogue.Schemas.Values.SelectMany(schema => schema.Fields).CountBy(field => field.Kind);
        // The counts stand in the order of the enum values, and a kind without fields would be
        // missing from the list. A change to the schema has to change these numbers with it.
        Assert.Equal([475, 1, 8, 207, 97, 12, 17, 22], kinds.OrderBy(kind => kind.Key).Select(kind => kind.Value));
        Assert.Equal(143, TableCatalogue.Schemas.Count);
        Assert.Equal(108, TablesConfig.tableNames.Intersect(TableCatalogue.Schemas.Keys).Count());
    }

    [Fact]
    public void Rows_given_by_a_test_are_read_back_with_the_rest_filled_in()
    {
        // The rows are held in a static list, so those of an earlier test would otherwise be
        // served here too.
        TestTables.Clear();
        TestTables.Add(new item_protoItem { id = "101", price_type = [new[] { 2, 30 }] }, new model_configItem { id = "7", angle = 0.1f });
        // A second Add keeps the earlier rows, and the tables are written afresh from all of them.
        TestTables.Add(new creature_protoItem { id = "1", hpmax = long.MinValue });

        Assert.Equal([2, 30], item_proto.Instance.Get(101).price_type[0].list);
        Assert.Equal((0.1f, 1f), (model_config.Instance.Get(7).angle, model_config.Instance.Get(7).scale));
        Assert.Equal(long.MinValue, creature_proto.Instance.Get(1).hpmax);
        Assert.Null(map_proto.Instance.First());
    }
}
