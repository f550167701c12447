namespace Qel.Ui;

/// <summary>The text ids of one way of replacing the save: the dialog's title, its question, the heading over the offered record, and the confirm button.</summary>
public sealed record SwapTexts(string Title, string Question, string OfferedHeading, string Confirm)
{
    public static readonly SwapTexts Restore = new("keep.restore", "keep.restore.question", "keep.backup", "keep.restore.do");
    public static readonly SwapTexts Import = new("keep.import", "keep.import.question", "keep.file", "keep.import.do");
}
