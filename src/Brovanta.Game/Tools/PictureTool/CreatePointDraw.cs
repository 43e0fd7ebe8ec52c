/*
 * Keeps a working copy of one picture's region data and changes it on three keys: Z rescans the
 * regions over time, X splits the point budget among them, and C moves them to positions read from
 * an exported file. Start has to run first, since it picks the picture and fills the array, the
 * picture and the positions that the key handlers use. Each handler works on those three and ends
 * in Refresh, which has the view redraw from them.
 */
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.PictureTool;

/// <summary>Shows how one picture's point data is made: the scan, the split of the budget, and the placing of its regions.</summary>
public sealed class CreatePointDraw(CreatePointDrawView view) : Component
{
    /// <summary>
    /// In seconds, and spent once for each region: a picture of 20 regions takes at least 4 seconds
    /// to scan.
    /// </summary>
    private const float ScanPause = 0.2f;
    /// <summary>
    /// Bounds how much of a bad line is quoted. With the 28 characters before it, a quote of 120
    /// makes 148, or three of the output's rows of 66.
    /// </summary>
    private const int LongestShownLine = 120;

    /// <summary>
    /// Start gives this same array to Picture.Items, so results are written into its elements. A
    /// new array assigned here would not reach Picture.
    /// </summary>
    private ItemDraw[] items = [];

    public static CreatePointDraw? Instance => Scene.Current.Find<CreatePointDraw>();

    /// <summary>The picture with the data that the keys have made so far.</summary>
    public PictureTemplate Picture { get; private set; } = null!;

    /// <summary>The region being scanned.</summary>
    public int CountSprite { get; private set; }

    /// <summary>The middle of each region, from the middle of the picture, y up.</summary>
    public Vector2[] Positions { get; private set; } = [];

    /// <summary>Scans the regions one after another, each shown alone meanwhile.</summary>
    public IEnumerable<Wait> CheckPoint()
    {
        var sheet = new PictureSheet(Picture.Id);
        // The property is itself the loop variable. After a full run it equals the number of
        // regions, one past the last valid index.
        for (CountSprite = 0; CountSprite < items.Length; CountSprite++)
        {
            // Drawn before the scan, so the pause shows the region with its old data; the new data
            // appears at the next Refresh.
            Refresh(only: CountSprite);
            yield return Wait.Seconds(ScanPause);
            items[CountSprite] = PointScan.Scan(sheet, CountSprite, Random);
        }

        Refresh();
        view.Output.Write($"Scanned {items.Length} regions: {items.Sum(item => item.ListPoint.Count)} sweep points");
    }

    public void SetPointForPicture()
    {
        // Copied back over the existing array, because Picture holds that array and not the
        // returned one.
        PointScan.SetPointForPicture(items, Picture.MaxPoint).CopyTo(items, 0);
        Refresh();
        view.Output.Write(FormattableString.Invariant(
            $"SetPointForPicture: {Picture.Id} -- {items.Sum(item => item.TimeFinish) / Picture.MaxPoint}"));
    }

    /// <summary>
    /// Each line stands alone: a refused one is reported and leaves its region where it was, and
    /// the rest still apply. If two lines name the same region, the later wins.
    /// </summary>
    public void SetPicture(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            var shown = string.Concat(line.Trim().Take(LongestShownLine));
            // Needs three numbers at least, and ignores further ones. The first must be whole and
            // within the regions, which also refuses an infinite one.
            if (RegionRecords.Numbers(line) is not [var n, var x, var y, ..] || !float.IsInteger(n) || n < 1 || n > items.Length)
            {
                view.Output.WriteError($"This line places no region: {shown}");
            }
            else if (!RegionRecords.IsNear(x, y))
            {
                view.Output.WriteError(FormattableString.Invariant($"Region {n} would stand at ({x}, {y}), beyond the picture: {shown}"));
            }
            else
            {
                view.Output.Write(FormattableString.Invariant($"{n} -- {x} -- {y}"));
                // Regions are counted from 1 in the file: the numbers 3, 40, -25 put (40, -25) at
                // index 2.
                Positions[(int)n - 1] = new Vector2(x, y);
            }
        }

        Refresh();
    }

    protected override void OnAttached() => Node.Add(view);

    protected override void Start()
    {
        var shipped = PictureTemplate.Get(Scene.Setting("PictureTool:Picture", 0, 0, PictureTemplate.Count - 1));
        // A new array, so that scans and splits do not replace elements in the shipped picture's
        // own list.
        items = [.. shipped.Items];
        Picture = shipped with { Items = items };
        Positions = [.. items.Select(CreatePointDrawView.MiddleOf)];
        Refresh();
    }

    protected override void Update()
    {
        var input = Scene.Input;
        if (input.GetKeyDown("Z"))
        {
            // A second press starts over. Two scans running together would both advance
            // CountSprite.
            Node.StopRoutines();
            Node.StartRoutine(CheckPoint());
        }

        if (input.GetKeyDown("X")) SetPointForPicture();
        if (input.GetKeyDown("C")) PlaceFromFile();
        if (input.WasPointerPressed && view.Covers(input.Pointer)) view.Output.Write($"Hit ({input.Pointer.X:0}, {input.Pointer.Y:0})");
    }

    private void Refresh(int? only = null) => view.Show(Picture, Positions, only);

    private void PlaceFromFile()
    {
        var path = RegionRecords.PathOf(Picture.Id);
        try
        {
            var (folder, name) = Scene.ToolFile(path);
            var records = RegionRecords.Select(RegionRecords.ReadLines(folder, name)).ToList();
            // An empty selection is only reported: SetPicture then has no line to place and just
            // redraws.
            if (records.Count == 0) view.Output.WriteError($"{path} holds no region after a line with \"default\".");
            SetPicture(records);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            view.Output.WriteError($"{path} cannot be read: {exception.Message}");
        }
    }
}
