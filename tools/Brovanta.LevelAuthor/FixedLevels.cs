/*
 * Holds the handmade levels as text and parses them once into boards. The dealer makes no plans
 * for these indexes, and the deals subtract what these boards use from the totals in Figures, so
 * editing a text here shifts what the generated levels receive.
 */
namespace Brovanta.LevelAuthor;

/// <summary>The levels made by hand, by index. They go into the table as they stand.</summary>
public static class FixedLevels
{
    public static IReadOnlyDictionary<int, string> Texts { get; } = new Dictionary<int, string>
    {
        [0] = "0;100;5;",
        [1] = "1;200;6;2,35;5,45;10,55",
        [2] = "2;200;7;6,05;8,15;16,25;18,35",
        [3] = "3;250;7;2,0414;5,05;9,05;15,15;19,15;20,W;22,1404;24,W",
        [4] = "4;250;7;0,W;2,2434;4,W;10,0414;14,0414;21,3424;23,3424",
        [6] = "6;350;8;2,L,250;5,L,100;6,L,200;7,L,150;8,L,200;9,L,100;20,W;22,34;24,W",
        [39] = "71;500;9;4,3272;5,W;8,7404;12,4404;14,WOOD,1;16,W;19,W;21,WOOD,1;23,0414;27,5414;30,W;31,2252",
        [49] = "14;375;8;0,L,75;5,L,125;10,L,175;11,6474;12,ICE,2,6373;13,4474;15,W;17,55;19,W;20,L,225;21,5363;23,5343",
        [99] = "56;425;8;1,12321232;2,L,50;6,02720272;7,W;8,G,2434;11,12221222;14,L,150;18,22022202;20,L,200;21,G,1434;22,W;"
               + "23,22722272;26,L,250;28,32123212",
        [300] = "36;250;8;0,L,125;2,211121;4,L,50;11,ICE,3,611161;13,ICE,3,217141;15,514121;19,715171;21,015161;22,714171;23,712101",
        [374] = "60;400;10;0,WOOD,1;1,WOOD,1;4,WOOD,1;5,WOOD,1;8,036303;12,W;15,W;16,W;17,034303;18,235323;19,W;20,W;21,530353;23,W;"
                + "24,L,50;25,L,100;27,338333;28,L,200;29,L,250",
    };

    /// <summary>
    /// Must stay below Texts: static initialisers run in textual order, and this one reads it.
    /// </summary>
    public static IReadOnlyDictionary<int, HexBoard> Boards { get; } =
        Texts.ToDictionary(pair => pair.Key, pair => LevelText.Parse(pair.Value));

    /// <summary>
    /// Leaves out free cells, since the totals count only occupied ones.
    /// </summary>
    public static IEnumerable<Cell> Entries => Boards.Values.SelectMany(board => board.Cells).Where(cell => !cell.IsFree);

    /// <summary>
    /// Integer division groups by index, so level 374 falls in hundred 3, which covers 300 to 399.
    /// </summary>
    public static IEnumerable<HexBoard> InHundred(int hundred) =>
        Boards.Where(pair => pair.Key / 100 == hundred).Select(pair => pair.Value);
}
