using Pello.Game.Tests.World;

namespace Pello.Game.Tests.Startup.Game;

/// <summary>What the player did just before the game ended is there when it starts again, whatever ended it.</summary>
public class QuitKeepsTests
{
    // How the desktop program ends. Every one reaches the engine's quit: the window closed by its button (focused),
    // Ctrl+C in the terminal (the window lost focus to the terminal a moment before), SIGTERM or SIGHUP from the
    // session while the window is focused, and the X server going away under it.
    public enum QuitPath { WindowClosed, CtrlCInTerminal, SigtermFocused, SighupFocused, DisplayLost }

    public enum Change { DecorationChosen, DecorationBought, Name, Outfit, Balance, LevelCounter }

    public static TheoryData<QuitPath, Change> Cases()
    {
        var cases = new TheoryData<QuitPath, Change>();
        foreach (var path in Enum.GetValues<QuitPath>())
            foreach (var change in Enum.GetValues<Change>())
                cases.Add(path, change);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_change_made_under_a_second_before_the_quit_is_there_after_a_relaunch(QuitPath path, Change change)
    {
        string folder = Directory.CreateTempSubdirectory("pello-quit-").FullName;
        string expected;
        try
        {
            using (var first = new HeadlessGame(offline: true, folder: folder).Boot())
            {
                Assert.True(first.PlayToHubAs("Mo"));
                App.m_PlayerProfile!._ItemsOwned.Add("garden_bench_sky");
                App.m_PlayerProfile._PlayerEconomy[Enums.Currency.CLOVER] = 100;
                first.Host.StepSeconds(2f); // the seeded clovers and the name are saved: only the change is new
                Assert.True(first.RunUntil(() => MapController.Instance is { InMapTutorial: false }, 5f));
                SetupDecoration shop = DecorationShopPanelTests.OpenBench(first);
                first.Host.StepSeconds(2f);

                expected = Make(shop, change);
                if (path == QuitPath.CtrlCInTerminal)
                {
                    first.Host.StepSeconds(0.3f);
                    first.Host.Engine.NotifyApplicationFocus(false);
                }
                first.Host.StepSeconds(0.3f);
                first.Quit(focused: path != QuitPath.CtrlCInTerminal);
            }

            using var again = new HeadlessGame(offline: true, folder: folder).Boot();
            Assert.True(again.PlayToHub());
            Assert.True(again.RunUntil(() => DecorationController.Instance is not null, 5f));
            Assert.Equal(expected, ReadBack(change));
        }
        finally
        {
            HeadlessGame.DeleteFolder(folder);
        }
    }

    // Makes the change as the game would, and says what the relaunched game should read back for it.
    private static string Make(SetupDecoration shop, Change change)
    {
        PlayerProfile profile = App.m_PlayerProfile!;
        switch (change)
        {
            case Change.DecorationChosen:
                shop.options[1]._Select!.IsOn = true; // the sky bench, owned
                return "garden_bench_sky";
            case Change.DecorationBought:
                shop.options[2]._Buy!.OnClick.Invoke(); // the berry bench: preview, then buy
                shop._BigBuy!.OnClick.Invoke();
                return "garden_bench_berry 60";
            case Change.Name:
                Assert.Equal("Juniper", UserFunctions.AcceptName("Juniper", out _));
                profile._User.Username = "Juniper";
                UserDelegates.RaiseUsernameUpdated();
                return "Juniper";
            case Change.Outfit:
                profile._ItemsOwned.Add("outfit_h_bun");
                profile._PelloSkins.Set(Enums.OutfitCategory.Hair, "h_bun");
                return "h_bun";
            case Change.Balance:
                EconomyFunctionsLocal.IncrementPlayerCurrency(Enums.Currency.CLOVER, 25);
                return "125";
            case Change.LevelCounter:
                int level = GameLevelController.GetLevel(Enums.MainGames.WordPuzzles);
                GameLevelController.Increment(Enums.MainGames.WordPuzzles);
                return (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            default:
                throw new ArgumentOutOfRangeException(nameof(change));
        }
    }

    // What the relaunched game shows or holds for the change.
    private static string ReadBack(Change change)
    {
        PlayerProfile profile = App.m_PlayerProfile!;
        string bench = DecorationController.Instance!._Decorations.First(d => d.HasOption("garden_bench_wood")).GetActiveOptionGuid();
        return change switch
        {
            Change.DecorationChosen => bench,
            Change.DecorationBought => $"{bench} {EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER)}",
            Change.Name => profile._User.Username ?? "",
            Change.Outfit => profile._PelloSkins.Hair ?? "",
            Change.Balance => EconomyFunctionsLocal.GetCurrency(Enums.Currency.CLOVER).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Change.LevelCounter => GameLevelController.GetLevel(Enums.MainGames.WordPuzzles).ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
    }
}
