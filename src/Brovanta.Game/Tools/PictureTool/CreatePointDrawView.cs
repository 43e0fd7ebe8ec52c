/*
 * Draws a picture's regions on a clipped sheet and lists their data in a table at its side. The
 * constructor builds the fixed frame once, and Show then empties and refills both sheet and table
 * on each call, so no node inside them outlives a refresh. Positions are passed in apart from the
 * picture, which lets a region be drawn away from where its box lies.
 */
using Brovanta.Engine.Scenes.Input;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.PictureTool;

/// <summary>The picture's regions with their sweep lines, and beside them a table of their data.</summary>
public sealed class CreatePointDrawView : ToolView
{
    private const float TableHeight = 1060;

    /// <summary>
    /// X is measured from the table's middle. Points and time show a dash while a region has no
    /// points, and sweep points are halved because two of them make one line.
    /// </summary>
    private static readonly (string Title, float X, Func<int, ItemDraw, string> Value)[] Columns =
    [
        ("#", -160, (index, _) => $"{index + 1}"),
        ("From", -84, (_, item) => $"{item.Origin}"),
        ("Lines", 0, (_, item) => $"{item.ListPoint.Count / 2}"),
        ("Points", 78, (_, item) => item.TotalPoint > 0 ? $"{item.TotalPoint}" : "-"),
        ("Time", 154, (_, item) => item.TotalPoint > 0 ? $"{item.TimeFinish:0.0}" : "-"),
    ];

    private readonly Label caption;
    private readonly Node sheet;
    private readonly Node table;

    public CreatePointDrawView() : base("Picture tool", new KeyLegend(1,
        ("Z", "Scan the regions for their sweep points"),
        ("X", "Split the budget by area"),
        ("C", "Place the regions from the JSON file")))
    {
        caption = this.AddLabel("", Lettering.Outlined(44), 1000).At(0, 744);
        // The field holds the inner node, not the plate: it clips what is placed past the
        // picture's edge, and Show can empty it without touching the frame.
        sheet = this.AddPlate(Palette.Cream, PictureSheet.Width + 24, PictureSheet.Height + 24, 16).At(-203, 140)
            .Add(new Node { ClipsChildren = true, Blocks = true }).Sized(PictureSheet.Width, PictureSheet.Height);
        table = this.AddPlate(Palette.Well, 394, TableHeight + 30, 24).At(318, 140).AddGroup();
    }

    /// <summary>Where a region was drawn: from the middle of the picture, y up.</summary>
    public static Vector2 MiddleOf(ItemDraw item) =>
        new Vector2(item.Box.Left + item.Box.Right - PictureSheet.Width, PictureSheet.Height - item.Box.Top - item.Box.Bottom) / 2;

    /// <summary>
    /// True only if the sheet itself is the frontmost node there, so another node found in front of
    /// it makes this false.
    /// </summary>
    public bool Covers(Vector2 point) => HitTest.Frontmost(this, point) == sheet;

    /// <param name="only">The one region to show, or none for all.</param>
    public void Show(PictureTemplate picture, IReadOnlyList<Vector2> positions, int? only)
    {
        caption.Text = $"Picture {picture.Id + 1}  ·  {picture.Items.Count} regions  ·  {picture.MaxPoint} points";
        sheet.DestroyChildren();
        table.DestroyChildren();
        // The title takes a row too. Up to 19 regions keep the full 52, as 20 rows need 1040; with
        // 39 regions the pitch falls to 26.5.
        var pitch = Math.Min(52, TableHeight / (picture.Items.Count + 1));
        AddRow(0, Palette.Gold, column => Columns[column].Title);
        foreach (var (index, item) in picture.Items.Index())
        {
            AddRow(index + 1, index == only ? Palette.Gold : Palette.White, column => Columns[column].Value(index, item));
            // Skipped only after the row is added, so the table stays complete while the sheet
            // shows one region.
            if (only is not null && only != index) continue;

            // The region's art spans the whole sheet and needs only its displacement, while the
            // sweep art is as small as the box and needs the full position. A region drawn at
            // (-200, 50) and placed at (-180, 50) has a shift of (20, 0).
            var (place, shift) = (positions[index], positions[index] - MiddleOf(item));
            sheet.AddImage(new PictureArt(picture.Id, index..(index + 1), index + 1), sheet.Size.X, sheet.Size.Y).At(shift.X, shift.Y);
            sheet.AddImage(new SweepArt(item), item.Box.Width, item.Box.Height).At(place.X, place.Y);
        }

        void AddRow(int row, SKColor color, Func<int, string> text)
        {
            for (var column = 0; column < Columns.Length; column++)
                table.AddLabel(text(column), new TextStyle(22, color), 96).At(Columns[column].X, TableHeight / 2 - (row + 0.5f) * pitch);
        }
    }
}
