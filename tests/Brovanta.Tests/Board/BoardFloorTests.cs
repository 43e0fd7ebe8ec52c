using Brovanta.Game.Board;
using Brovanta.Game.Board.Pieces;

namespace Brovanta.Tests.Board;

/// <summary>The slab under the board is one picture only where the board rests.</summary>
public sealed class BoardFloorTests : GameTest
{
    [Fact]
    public void A_board_dragged_through_a_sixth_of_a_turn_pictures_its_whole_slab_only_once_it_rests_there()
    {
        Game.LaunchToBoard("0;100;5;12,15", "0,11");
        var (game, floor) = (GameController.Instance, GameController.Instance.View.Children.OfType<BoardFloor>().Single());
        Assert.NotEmpty(floor.Sprites);

        // Exactly a sixth of a turn from the grab, on the way further.
        Game.Do(() => game.Turner.Grab(new Vector2(0, 100)));
        Game.Do(() => game.Turner.Turn(new Vector2(300, 100)));
        Game.Frames(1);
        Assert.Equal(60, game.View.Camera.Angle);
        Assert.Empty(floor.Sprites);

        Game.Do(() => game.Turner.Turn(new Vector2(310, 100)));
        Game.Do(game.Turner.Release);
        Game.Wait(1);
        Assert.Equal(60, game.View.Camera.Angle);
        Assert.NotEmpty(floor.Sprites);
    }
}
