/*
 * Builds a window of widgets from its template's nodes and wires them to values that a journey can
 * read. init runs the four Add methods and then the base's init. Callbacks write into Notes or
 * CellAtPointer, and the slider drives the health bar, the sliced bar and the page dots. Handlers
 * are mostly attached around the first setting of a state, and that order decides what gets
 * reported.
 */
using Fight.Component;
using Module;
using Purrlieu.Engine.UI;

namespace Purrlieu.Journeys;

/// <summary>Shows press buttons, switches, check boxes, bars that follow a slider, a wheel and a plain list.</summary>
public class ControlsWnd : BaseWnd
{
    /// <summary>
    /// Pages sets both the slider's steps and the number of dots; FullHealth scales the slider's 0
    /// to 1 into health.
    /// </summary>
    private const int Pages = 5, FullHealth = 1000;

    /// <summary>What the widgets have reported.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>
    /// Null until init has run, and then the way for a journey to ask which ids are ticked.
    /// </summary>
    public OskCheckBox Boxes { get; private set; } = null!;

    public int CellAtPointer { get; private set; }

    public override void init()
    {
        AddButtons();
        AddChoices();
        AddBars();
        AddDisplays();
        base.init();
    }

    private void AddButtons()
    {
        var hold = Child<QeLongPressButton>("hold");
        // One handler hears both the short press and every repeat, and only isLong tells them
        // apart.
        hold.p_pressAction = (_, isLong) => Notes.Add(isLong ? "repeat" : "tap");
        hold.p_finishAction = (_, _) => Notes.Add("finish");
        Child<QeLongPressEvent>("once").p_pressAction = _ => Notes.Add("held");
        BindClick("gift", gift => gift.Get<ShakingTween>()!.PlayForwad(2, 4, 10, () => Notes.Add("shaken")));
    }

    private void AddChoices()
    {
        var slip = Child<QeSlipButton>("slip");
        slip.SetData(SettingDefine.SettingOpenTag.CLOSE);
        // Attached after the first state is set, so Notes holds only changes made later.
        slip.OnStateChangeCall += tag => Notes.Add($"{tag}");

        var guarded = Child<QeSlipButtonTwo>("guarded");
        guarded.InitObjects(guarded.Node, Child<Sprite>("guarded/knob"), "knob", "knob");
        guarded.SetData(SettingDefine.SettingOpenTag.CLOSE);
        // The returned value decides whether this switch may change: it is refused while "slip" is
        // closed. Closing "slip" later does not move it back.
        guarded.OnStateChangeCall += _ => slip.GetIsOpen();

        Boxes = Node.Add<OskCheckBox>();
        Boxes.SetCheckType(OskCheckBox.CheckBoxType.MUL_LEASTONE);
        Boxes.InitCheckBtns([Box(0, "Fish"), Box(1, "Milk"), Box(2, "Yarn")], [0]);
    }

    /// <summary>
    /// The id does double duty: it picks the nodes, so 2 means "box2" and its children, and it is
    /// the id reported for a ticked box.
    /// </summary>
    private OskCheckBoxBtn Box(byte id, string text)
    {
        var box = new OskCheckBoxBtn();
        box.InitUI(Child($"box{id}"), Child($"box{id}/mark"), Child<Label>($"box{id}/Label"));
        box.SetData(new OskCheckBoxBtnData(id, text));
        return box;
    }

    private void AddBars()
    {
        var (slider, health, dots) = (Child<Slider>("slider"), Child<HpChangeTween>("hp"), Child<PageFlags>("dots"));
        health.SetHpChangeUI(Child<ProgressBar>("hp"), Child<Label>("hpLb"), Child<ProgressBar>("trail"));
        dots.MaxPage = slider.Steps = Pages;
        // Health waits for the end of the drag, while the bar and the dots below follow each
        // change.
        slider.DragFinished = () => health.PlayForwad(slider.Value, FullHealth);
        slider.Changed = () =>
        {
            Child<QeSlicedBar>("sliced").value = slider.Value;
            // Turns 0 to 1 into pages 1 to 5: 0.5 gives 1 + (int)2.0 = 3. The cast drops
            // fractions, so the last page needs the full value.
            dots.UpdateSelectPage(1 + (int)(slider.Value * (Pages - 1)));
        };
    }

    private void AddDisplays()
    {
        var price = Child<SingleSymbolLabel>("price");
        price.setLabelAndSprite(Child("priceLb"), Child("ressp"));
        price.setString("Pay <2>20, win <1>5 <x>and <999>more");

        var wheel = Child<QeDragRotateView>("wheel");
        wheel.init(100, 0, cellCount: 3, angleOffset: 6, lengthRate: 0.2f);
        // Set before the first gotoIndex, so that a report from that turn isn't missed.
        wheel.p_gotoIndexCallBack = cell => CellAtPointer = cell;
        wheel.gotoIndex(0, immediately: true);

        Child<Row3dMash>("arc").SetDatas(Vector3.Zero, new Vector3(200, 0, 0), 45, 1);
        Child("arc").Add<UISortBehaviour>().init(Child<Sprite>("zoom"), 1);
        Child<GridList>("list").setList([.. Enumerable.Range(1, 9).Select(id => new ServerListVo { groupName = "Zone ", groupID = id })]);
    }
}
