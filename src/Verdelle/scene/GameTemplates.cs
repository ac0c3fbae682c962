/*
 * Ties each resource path to a function that builds the object when called; those whose Build
 * needs the asset library are wrapped in a lambda that supplies it.
 */
namespace Verdelle.Scenes;

/// <summary>Registers the game's object templates under their resource paths.</summary>
public static class GameTemplates
{
    public static void Register(AssetLibrary assets)
    {
        assets.RegisterTemplate(StoreRowTemplate.Path, () => StoreRowTemplate.Build(assets));
        assets.RegisterTemplate(ManagerEntryTemplate.Path, ManagerEntryTemplate.Build);
        assets.RegisterTemplate(UpgradeEntryTemplate.Path, UpgradeEntryTemplate.Build);
        assets.RegisterTemplate(RewardIconTemplate.Path, () => RewardIconTemplate.Build(assets));
    }
}
