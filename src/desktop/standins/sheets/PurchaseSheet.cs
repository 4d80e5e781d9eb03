/*
 * Opens a copy of the built-in sheet and shows the price exactly as given; either button closes
 * the sheet first and only then calls its own outcome.
 */
using Purrlieu.Engine.UI;

namespace Purrlieu.Desktop;

/// <summary>Asks the player to confirm a purchase that is plainly pretend.</summary>
internal static class PurchaseSheet
{
    public static void Ask(string price, Action confirmed, Action cancelled)
    {
        var sheet = Sheet.Open(nameof(PurchaseSheet));
        sheet.Child<Label>("card/receipt/price").Text = price;
        EndWith("card/buyBtn", confirmed);
        EndWith("card/cancelBtn", cancelled);

        void EndWith(string button, Action outcome) => sheet.Child(button).OnClick(() =>
        {
            Sheet.Close(sheet);
            outcome();
        });
    }
}
