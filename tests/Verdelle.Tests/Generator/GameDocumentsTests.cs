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
    public void TheDocumentPlaysTenMinutesFromTheBinVenture(string document)
    {
        var session = world.StartGame(new GameOptions { GameDataFile = document });
        Assert.Null(session.LoadFailure);
        Assert.Equal("GameData/" + document, session.Loader!.GameData!.Name);
        // The first tip asks the player to tap the bin icon.
        Assert.Equal("bin", gamemanager.StoreList[0].StoreImage);
        Assert.All(gamemanager.StoreList, v => Assert.NotNull(world.Services.Assets.LoadPicture("StoreIcons/" + v.StoreImage)));

        PatientPlayer.Play(world, PlaySeconds);

        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);
        Assert.True(gamemanager.StoreList.FindAll(v => v.StoreCount > 0).Count >= 3);
        Assert.True(gamemanager.LifeTimeEarnings > 1000, "earned " + gamemanager.LifeTimeEarnings);
        Assert.DoesNotContain(world.Services.Log.Memory.Entries, e => e.Level == LogLevel.Error);
    }
}
