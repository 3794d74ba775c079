using System.Numerics;
using Pello.Game.Tests.Startup.Game;
using Pello.Platform.Core;
using Pello.Platform.UI;

namespace Pello.Game.Tests.Minigames.Cozy;

/// <summary>The chop moment's foods and their cut pieces stay on the board's wood, at any window shape.</summary>
public sealed class ChopBoardTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    // The seed draws the two foods named (the first one bounces up, the second down): each food in each place.
    [Theory]
    [InlineData(1024, 768, 3, "Carrot,Eggplant")]
    [InlineData(1024, 768, 7, "Cucumber,Carrot")]
    [InlineData(1024, 768, 1, "Cucumber,Eggplant")]
    [InlineData(1920, 1080, 2, "Eggplant,Carrot")]
    [InlineData(2400, 1000, 6, "Carrot,Cucumber")]
    public void EveryFoodAndPieceLiesOnTheWood_AfterBothFoodsBounceAway(float width, float height, int seed, string foods)
    {
        _game.Host.Renderer.ScreenSize = new Vector2(width, height);
        _game.Boot();
        Assert.True(_game.RunUntil(() => App.m_PlayerProfile is not null, 5f));
        App.m_PlayerProfile!._User.Username = "Chopper42"; // named and new: the map sends them into chop
        GameRandom.Shared = new GameRandom(seed);
        Assert.True(_game.PlayToHub());
        Assert.True(_game.RunUntil(() => _game.Host.Find("CozyCutting") is not null, 20f), _game.Host.DumpUi());
        _game.Host.StepSeconds(0.6f);
        var chop = _game.Host.Find("CozyCutting")!.GetComponent<CozyCuttingController>()!;

        var board = CozyMomentsScreenTests.ScreenRect(_game.Host.Find("Board")!.GetComponent<RectTransform>()!);
        Assert.True(board.Min.X >= 0 && board.Max.X <= width, $"the board {board} is wider than {width}x{height}");
        // The wood inside the board's picture: its art leaves 20 of 1500 at the sides, 20 of 640 above and 50 below.
        var size = board.Max - board.Min;
        var wood = (Min: board.Min + new Vector2(size.X * 20 / 1500, size.Y * 20 / 640), Max: board.Max - new Vector2(size.X * 20 / 1500, size.Y * 50 / 640));

        NewPlayerRoad.CutEveryFood(_game, chop);
        _game.Host.StepSeconds(1.2f); // the last pieces finish their bounce; the first food's stay as they lie
        var used = chop.Round.Used.Select(i => chop.chopSets[i]).ToList();
        Assert.True(foods == string.Join(",", used.Select(s => s.mainFood!.SceneObject.Name)), "the seed no longer draws " + foods + ": pick another");
        foreach (var piece in used.SelectMany(s => s.foodChopped))
        {
            var r = CozyMomentsScreenTests.ScreenRect(piece);
            Assert.True(r.Min.X >= wood.Min.X && r.Min.Y >= wood.Min.Y && r.Max.X <= wood.Max.X && r.Max.Y <= wood.Max.Y,
                $"{piece.SceneObject.Name} of {piece.SceneObject.Parent!.Name} at {r} leaves the wood {wood} at {width}x{height}");
        }
    }
}
