using Brovanta.Engine.Storage;
using Brovanta.Game.Assets;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Pictures;

// Writes the point data of every picture beside its drawing. Run it from the repository's root after adding or changing one.
const string Assets = "src/Brovanta.Game/Assets";
const int FirstBudget = 800, BudgetGrowth = 600, BudgetStep = 50;
const float LeastSeconds = 20.2f;

// Each file is replaced whole, and a link in its place is set aside rather than written through.
var assets = new DataFolder(Assets);

for (var id = 0; GameAssets.Exists($"Pictures/Picture{id + 1}.svg"); id++)
{
    var (sheet, random) = (new PictureSheet(id), new Random(id));
    var regions = Enumerable.Range(0, sheet.RegionCount).Select(region => PointScan.Scan(sheet, region, random)).ToList();

    // Budgets grow from picture to picture. A larger one is coloured faster, which is what limits them.
    var budget = FirstBudget + BudgetGrowth * id;
    while (HoldingSeconds(regions, budget) < LeastSeconds) budget -= BudgetStep;

    var (folder, name) = (Path.GetDirectoryName(PictureTemplate.PathOf(id))!, Path.GetFileName(PictureTemplate.PathOf(id)));
    assets.Folder(folder).Replace(name, new PictureTemplate(id, budget, regions).ToText());
    Console.WriteLine($"Picture{id + 1}: {regions.Count} regions, {budget} points, {HoldingSeconds(regions, budget):0} s");
}

// One unbroken hold, which speeds up evenly and then keeps its top speed.
static float HoldingSeconds(List<ItemDraw> regions, int budget)
{
    const float Top = DrawController.MinScale, Ramp = (Top - 1) / DrawController.Acceleration;
    return Ramp + (PointScan.SetPointForPicture(regions, budget).Sum(region => region.TimeFinish) - Ramp * (1 + Top) / 2) / Top;
}
