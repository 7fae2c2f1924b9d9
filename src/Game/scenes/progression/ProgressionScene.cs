using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>The run's growth: experience with its bar and label, the card offer, the special panel and their pictures.</summary>
public static class ProgressionScene
{
    /// <summary>Fits out the director's experience, card and special services for the run and hands them the ship.</summary>
    public static void AddTo(GameObject director, GameHud hud, GameObject ship)
    {
        var world = director.World;
        CardPictures.Register(world.Services.Resources);

        var skills = director.GetComponent<SkillManager>()!;
        var (panel, cards) = LevelUpPanelBuilder.Build(world, director);
        skills.Player = ship;
        skills.NaviRoid = hud.NaviRoid;
        skills.NaviRoidText = hud.NaviRoidText;
        skills.LevelUpPanel = panel;
        skills.SkillCard = cards;

        var exp = director.GetComponent<ExpCon>()!;
        exp.ExpUI = hud.ExpBar;
        exp.LevelValue = hud.LevelText;
        exp.ExpSE = Sounds.Pickup;
        exp.LevelUpSE1 = Sounds.LevelUp;

        var choice = director.AddComponent(new SpecialChoiceCon
        {
            Player = ship,
            BomTemplate = PickupTemplates.Bom,
            UnionTemplate = PickupTemplates.UnionBlock,
            BomSE = Sounds.BigExplosion,
        });
        var (title, buttons) = SpecialPanelBuilder.Build(world, choice);
        var special = director.GetComponent<SpecialManager>()!;
        special.LevelUpText = title;
        special.SpecialButton = buttons;
        special.SpecialSE = Sounds.Purchase;
        director.AddComponent(new ChoiceKeyCon { Skills = skills, Special = special });
    }
}
