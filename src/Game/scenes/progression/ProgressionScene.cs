using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Art;

namespace Weldwing.Game.Scenes.Progression;

/// <summary>The run's growth: experience with its bar and label, the card offer, the special panel and their pictures.</summary>
public static class ProgressionScene
{
    /// <summary>Adds the progression services to the director; <see cref="Link"/> hands them the ship once it exists.</summary>
    public static void AddTo(GameObject director, GameHud hud)
    {
        var world = director.World;
        CardPictures.Register(world.Services.Resources);
        var skills = director.AddComponent(new SkillManager { NaviRoid = hud.NaviRoid, NaviRoidText = hud.NaviRoidText });
        var (panel, cards) = LevelUpPanelBuilder.Build(world, director);
        skills.LevelUpPanel = panel;
        skills.SkillCard = cards;
        director.AddComponent(new SkillCardKeyCon
        {
            Skills = skills,
            cardColor = LevelUpPanelBuilder.CardColor,
            focusColor = LevelUpPanelBuilder.FocusColor,
        });
        director.AddComponent(new ExpCon
        {
            ExpUI = hud.ExpBar,
            LevelValue = hud.LevelText,
            ExpSE = Sounds.Pickup,
            LevelUpSE1 = Sounds.LevelUp,
        });
        var choice = new SpecialChoiceCon { BomTemplate = PickupTemplates.Bom, UnionTemplate = PickupTemplates.UnionBlock };
        var (title, buttons) = SpecialPanelBuilder.Build(world, choice);
        director.AddComponent(new SpecialManager { LevelUpText = title, SpecialButton = buttons, SpecialSE = Sounds.Purchase });
        director.AddComponent(choice);
    }

    public static void Link(GameObject director, GameObject ship)
    {
        director.GetComponent<SkillManager>()?.Player = ship;
        director.GetComponent<SpecialChoiceCon>()?.Player = ship;
    }
}
