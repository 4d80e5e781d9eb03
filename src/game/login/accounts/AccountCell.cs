namespace Module;

/// <summary>One name in the account window's history list.</summary>
public class AccountCell : QeCell<AccountData>
{
    public override object? GetDataId() => Data?.account;

    public override void updateUI() => Child<Label>("account").Text = Data.account;

    protected override void init() => BindCellClick("account", () => LoginManager.Instance.selectAccount(Data.account));
}
