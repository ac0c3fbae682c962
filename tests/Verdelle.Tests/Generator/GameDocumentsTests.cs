using Verdelle.Core;
using Verdelle.Platform.Services;
using Verdelle.Scenes;

namespace Verdelle.Tests.Generator;

/// <summary>The game's own two generated documents start and play.</summary>
public sealed class GameDocumentsTests : IDisposable
{
    private const int PlaySeconds = 600;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("savedata")]
    [InlineData("savedata_update")]
    public void TheDocumentPlaysTenMinutesFromTheBinVentureEachVentureWithItsOwnIcon(string document)
    {
        var session = world.StartGame(new GameOptions { GameDataFile = document });
        Assert.Null(session.LoadFailure);
        Assert.Equal("GameData/" + document, session.Loader!.GameData!.Name);
        // The first tip asks the player to tap the bin icon.
        Assert.Equal("bin", gamemanager.StoreList[0].StoreImage);
        Assert.All(gamemanager.StoreList, v => Assert.NotNull(world.Services.Assets.LoadPicture("StoreIcons/" + v.StoreImage)));
        Assert.Equal(gamemanager.StoreList.Count, gamemanager.StoreList.Select(v => v.StoreImage).Distinct().Count());

        PatientPlayer.Play(world, PlaySeconds);

        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);
        // The first manager costs no more than the starting balance: the bins run by themselves from the first seconds.
        Assert.True(gamemanager.StoreList[0].ManagerUnlocked);
        Assert.True(gamemanager.LifeTimeEarnings > gamemanager.StartingBalance, "earned " + gamemanager.LifeTimeEarnings);
        Assert.DoesNotContain(world.Services.Log.Memory.Entries, e => e.Level == LogLevel.Error);
    }
}
