using Module;

namespace Purrlieu.Journeys;

/// <summary>The steps of role creation and the dress-up windows that journeys share.</summary>
public static class AvatarSteps
{
    public const string Roles = WndNameDefine.CHOOSEROLE_WND;
    public const string Outfits = WndNameDefine.CHOOSE_PRESETCLOTH_WND;
    public const string FaceEditor = WndNameDefine.CHANGEFACE_WND;

    extension(Game game)
    {
        /// <summary>From the first window of role creation into town, taking the role's first outfit and its own face.</summary>
        public void CreateRole(int roleId = 1)
        {
            game.Pick(Roles, roleId);
            game.Click(Roles, "ChooseNode/sureBtn");

            // A second press on the same spot this soon would be the rest of a double click, which takes no step.
            game.WaitForWindow(Outfits);
            game.Play(0.5);
            game.Click(Outfits, "ChangeNode/actionnode/sureBtn");
            game.Travel(() => game.Click(FaceEditor, "ChangeNode/actionnode/sureBtn"));
        }

        /// <summary>The visible cell of a role, preset, shape, colour or cloth.</summary>
        public SceneObject Cell(string window, int id) => game.WaitFor(
            () => game.FindWindow(window)?.GetAllBelow<QeBaseCell>().Find(cell => Equals(cell.GetDataId(), id))?.Node, $"the cell {id}");

        public void Pick(string window, int id)
        {
            var cell = game.Cell(window, id);
            game.Click(cell.Find("bgsp") ?? cell.Child("roleSp"));
        }

        public bool IsPicked(string window, int id) => game.Cell(window, id).Child("bgsp/sleectsp").Active;

        public void OpenTab(string window, string caption) => game.Click(game.WaitForText(window, caption).Parent!);

        /// <summary>Waits for the model on a window's stage.</summary>
        public SceneObject Figure(string window) =>
            game.WaitFor(() => game.Node(window, "playermodelTex").Get<ChangeFaceSceneController>()!.Figure, "the figure on the stage");

        /// <summary>Takes a picture once the window has settled, between two blinks.</summary>
        public Snapshot Portrait(string window, string name)
        {
            var actions = game.Figure(window).GetAllBelow<ActionController>()[0];
            game.Play(1);
            game.WaitFor(() => actions.getActionTime() % 1 is (> 0.35f and < 0.65f) or > 0.85f, "the eyes to be open");
            return game.Screenshot(name);
        }
    }
}
