/*
 * Builds table sources with TablePack and checks either the rows that TableFolder then loads from
 * the packaged folder or the errors returned. A build without mistakes returns an empty list, so
 * tests assert that before they load anything. Tables are read back through their static Instance.
 */
using Proto;

namespace Purrlieu.Game.Tests;

public class TableImporterTests : GameTest
{
    [Fact]
    public void Files_are_joined_by_name_and_what_is_left_out_is_filled_in()
    {
        // Row 102 names text BALL and pays with resource 2, so both must exist in the other files.
        // In the text only the first colon separates, a # within the line is kept, and \n and \s
        // stand for a line break and a space.
        Assert.Empty(TablePack.Build(
            ("item_proto/toys.yaml", "102: { name: BALL, price_type: [[2, 30]] }"),
            ("item_proto/food.yaml", "103:\n101: { type: 1 }"),
            ("res_type_proto.yaml", "2: { icon: gold }"),
            ("common_data_proto.yaml", "18: [60]"),
            ("localization/items.texts", "# Toys\r\nBALL: \"Ball\": {0} :-}\\n#1\\s\r\n")));

        TableFolder.Load(Folders.Packaged);

        // Rows follow the file names, food before toys, and then their order within the file, not
        // their ids.
        Assert.Equal(["103", "101", "102"], item_proto.Instance._table.Select(row => row.id));
        var ball = item_proto.Instance.Get(102);
        Assert.Equal((0, 1, "", 30), (ball.type, ball.maxpile, ball.icon, ball.price_type[0].list[1]));
        Assert.Equal("\"Ball\": {0} :-}\n#1 ", localization.Instance.Get(ball.name).word);
        Assert.Equal([60], common_data_proto.Instance.Get(18).value);
        // No source was given for map_proto; the EmptyTables step still leaves a table that loads.
        Assert.Empty(map_proto.Instance._table);
    }

    [Theory]
    [InlineData("item_proto.yaml", "101: { type: food }", "type takes a whole number")]
    [InlineData("item_proto.yaml", "101: { price_type: [2, 30] }", "price_type takes a list of lists")]
    [InlineData("item_proto.yaml", "101: { price_type: [[2, 30]] }", "item_proto or res_type_proto has no row \"2\"")]
    [InlineData("item_proto.yaml", "101: { icno: a }", "item_proto has no member \"icno\" (did you mean \"icon\"?)")]
    [InlineData("item_proto.yaml", "101: { name: HELO }", "localization has no row \"HELO\" (did you mean \"HELLO\"?)")]
    [InlineData("house_color_proto.yaml", "1: [255, 0]", "color needs at least 3 entries")]
    [InlineData("localization/b.texts", "HELLO: Hi", "localization already has a row \"HELLO\", at GameData/localization/a.texts:1")]
    [InlineData("localization/b.texts", "and a second line", "expected \"KEY: text\"")]
    [InlineData("localization_language_fr.texts", "BYE: Salut", "localization has no row \"BYE\" to translate")]
    public void A_mistake_is_reported_with_its_place(string file, string line, string message)
    {
        var errors = TablePack.Build(("localization/a.texts", "HELLO: Hello"), (file, "# Line one\n" + line));
        Assert.Contains($"{file}:2: {message}", Assert.Single(errors));
    }

    [Fact]
    public void Every_row_of_the_starter_pack_parses()
    {
        Assert.Empty(TablePack.BuildFrom(Repository.PathOf("content")));
        TableFolder.Load(Folders.Packaged);
        Assert.Equal("English", mutil_language_setting.Instance.Get((int)ELanguage.EN).name);
    }
}
