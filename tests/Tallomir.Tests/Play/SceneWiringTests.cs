/*
 * Checks that a freshly built scene has filled in the references of GameManager, without playing a
 * level. The theory looks up one public field at a time by reflection and compares the name of the
 * object it holds with the field's own name. The fact covers what a name cannot show: table sizes,
 * backdrops, star markers and the parts of the bow.
 */
using System.Reflection;
using Tallomir.Game.Level;
using Tallomir.Platform.Scenes;
using Tallomir.Tests.Game;
using Tallomir.Tests.Harness;

namespace Tallomir.Tests.Play;

/// <summary>The scene hands the level controller every reference it works with, each on an object named after its field, so scripts can name them too.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SceneWiringTests
{
    /// <summary>
    /// Each string is both a field name on GameManager and the expected object name. The compiler
    /// does not check them, so renaming a field means changing its entry here and the object in the
    /// scene.
    /// </summary>
    public static TheoryData<string> NamedReferences => new(
        "main", "level", "start", "bow", "GameoverScreen", "pausepanels", "AreYouSure", "AreYouSurePanel", "StorePopUp",
        "SettingController", "splashScreen", "splashScreenCanvas", "instructionPanel", "instructionpanel2", "TimerObj",
        "bonusLevelNotify", "Coinobj", "spawnfishParent", "Collectorobj", "LevelText", "TimerText", "arrowremain",
        "arrowTrippleremain", "arrowBlastremain", "arrowSmartremain", "arrowautoremain", "scoreText", "levelscoretext",
        "TimerTextFrame", "arrowremainFrame", "timerFillImg", "trippleimg", "blastimg", "smartimg", "autoimg",
        "ProgressSlider", "iceattackpower", "laserAttack", "pauseButton", "Background");

    [Theory]
    [MemberData(nameof(NamedReferences))]
    public void AReferenceOfTheLevelControllerIsSetToAnObjectNamedAfterItsField(string field)
    {
        var world = new GameHarness();

        // GetField finds only public instance fields under these flags. For a property or a
        // misspelt name it returns null, and the test fails on the next call.
        object? value = typeof(GameManager).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(world.Manager);

        // A field may hold the object itself or a component on it; a component has its owner's
        // name checked. Null matches neither type pattern and reaches the last arm, which names
        // the field in its message.
        SceneObject owner = value switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.Owner,
            _ => throw new InvalidOperationException($"{field} is not set."),
        };
        Assert.Equal(field, owner.Name);
        Assert.Same(world.Scene, owner.Scene);
    }

    [Fact]
    public void TheLevelControllerGetsTheLevelTableTheBackdropsAndTheStarMarkers()
    {
        var world = new GameHarness();
        GameManager manager = world.Manager;

        Assert.Equal(LevelTable.RegularCount, manager.makelevel.Count);
        Assert.Equal(LevelTable.BonusCount, manager.MakeLevelBonus.Count);
        // The kind of a fish is read from its prefab name, so a name for which KindOf finds no
        // kind fails here, in regular and bonus levels alike.
        Assert.All(manager.makelevel.Concat(manager.MakeLevelBonus), level => Assert.All(level.FishPrefabs, fish => Assert.NotNull(NamePrefixes.KindOf(fish.Name))));
        Assert.True(manager.bgs.Length >= 3);
        // An equal count after Distinct means that no backdrop is listed twice.
        Assert.Equal(manager.bgs.Length, manager.bgs.Distinct().Count());
        Assert.Contains(manager.Background!.Sprite, manager.bgs);
        Assert.Equal(3, manager.starMarkers.Length);
        Assert.All(manager.starMarkers, marker => Assert.Same(manager.ProgressSlider!.Owner, marker.Owner.Parent));
        Assert.Equal(Tags.Bow, manager.bow!.Tag);
        Assert.NotNull(manager.bow.Get<Tallomir.Platform.Physics.BoxCollider>());
        // This reference starts empty because the panel is created only when its button is
        // clicked.
        Assert.Null(manager.moreGameScreen);
    }
}
