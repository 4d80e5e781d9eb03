/*
 * Checks that a row in the model table fails the content build when the creature it names could
 * not be used in the game. Build sets up the smallest set of tables, template and controllers that
 * passes, with the row, the template and the edit controller open to change. The tests break one
 * of these at a time, or add role tables, which demand more of the same model.
 */
using Purrlieu.Content;
using Purrlieu.Content.People;

namespace Purrlieu.Game.Tests;

public class ModelCheckTests : GameTest
{
    private const string Row = "1: { type: 1, prefab: doll/doll }";
    private const string Idling = "states: { idle: none }";

    private static readonly Type[] Steps =
        [typeof(TemplateImporter), typeof(ControllerImporter), typeof(TableImporter), typeof(ModelRowCheck), typeof(PlayerCheck)];

    /// <summary>
    /// In order, the cases have a prefab that does not exist, a detail prefab that is missing, a
    /// template without an Animator and an edit controller without the idle state.
    /// </summary>
    [Theory]
    [InlineData("1: { type: 1, prefab: doll/dol }", "Animator:", Idling, "there is no \"Prefabs/Creature/doll/dol.prefab\"")]
    [InlineData("1: { type: 1, prefab: doll/doll, is_had_detail: 1 }", "Animator:", Idling, "doll_Detail.prefab")]
    [InlineData(Row, "BoxCollider:", Idling, "needs an Animator")]
    [InlineData(Row, "Animator:", "states: { nap: none }", "edit.controller\" has no state \"idle\"")]
    public void A_row_whose_model_would_not_load_fails_at_its_line(string row, string template, string editController, string error)
    {
        var reported = Assert.Single(Build(row, template, editController));

        Assert.Contains("model_single_config.yaml:1", reported);
        Assert.Contains(error, reported);
    }

    [Fact]
    public void A_body_that_will_do_for_a_bystander_is_refused_as_a_role()
    {
        // This passing build is the control: the errors below can come only from the two role
        // tables added to the same inputs.
        Assert.Empty(Build(Row, "Animator:", Idling));

        var errors = Build(Row, "Animator:", Idling,
            ("GameData/role_proto.yaml", "1: { modelid: 1, fix_hair_modelid: 1 }"),
            ("GameData/role_interactive_proto.yaml", "1: { own_protoid: 1, action_name: act_yawn }"));

        string[] faults =
        [
            "no node \"Neck_01\"", "no skinned renderer \"eyeball\"", "BoxCollider", "no state \"act_yawn\"", "no state \"act_feipan\"",
            "needs a fix_foot_modelid", "exactly one skinned renderer",
        ];
        // Each text has to occur in some error, while further errors are allowed, so a new check
        // does not break this test.
        Assert.All(faults, fault => Assert.Contains(errors, error => error.Contains(fault)));
    }

    private static List<string> Build(string row, string template, string editController, params (string, string)[] more) =>
        TestContent.Build("", Steps,
        [
            ("GameData/model_single_config.yaml", row),
            ("GameData/model_config.yaml", "1: { main_modelId: 1 }"),
            ("Prefabs/Creature/doll/doll.yaml", template),
            ("Prefabs/Creature/doll/normal.controller.yaml", Idling),
            ("Prefabs/Creature/doll/touch_normal.controller.yaml", Idling),
            ("Prefabs/Creature/doll/edit.controller.yaml", editController),
            .. more,
        ]);
}
