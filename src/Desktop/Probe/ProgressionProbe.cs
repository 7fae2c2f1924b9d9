using Weldwing.Engine;
using Weldwing.Game.Director;
using Weldwing.Game.Progression;
using Weldwing.Game.Scenes.Director;

namespace Weldwing.Desktop.Probe;

/// <summary>
/// Probes of the desktop host for the run's paused screens: the real run scene whose first level-up
/// ("ProbeLevelUp") or special panel ("ProbeSpecial") comes half a second in, with the wave director
/// held back so that nothing else happens. The card picked, or the button pressed, and the run's
/// resumption are logged, and half a second later the probe quits.
/// </summary>
static class ProgressionProbe
{
    public const string LevelUp = "ProbeLevelUp";
    public const string Special = "ProbeSpecial";

    public static void Register(World world)
    {
        world.Scenes.Register(LevelUp, w => Build(w, special: false));
        world.Scenes.Register(Special, w => Build(w, special: true));
    }

    static void Build(World world, bool special)
    {
        GameScene.Build(world);
        var director = world.FindWithTag(Tags.GameDirector)!;
        director.GetComponent<WaveCon>()!.Enabled = false;
        director.AddComponent(new Opener { special = special });
    }

    sealed class Opener : Component, IUpdate
    {
        public bool special;
        bool opened, resumed;
        string picked = "";

        protected override void Start()
        {
            var skills = GetComponent<SkillManager>()!;
            for (int i = 0; i < skills.SkillCard.Length; i++)
            {
                int card = i;
                skills.SkillCard[i]!.GetComponent<Button>()!.AddListener(() => Note($"card {card + 1} (skill {skills.skillID})"));
            }
            var panel = GetComponent<SpecialManager>()!;
            for (int i = 0; i < panel.SpecialButton.Length; i++)
            {
                int button = i;
                panel.SpecialButton[i]!.GetComponent<Button>()!.AddListener(() => Note($"special button {button + 1}"));
            }
        }

        void Note(string what)
        {
            if (picked.Length == 0) picked = what;
        }

        public void Update()
        {
            if (!opened && Time.RealTime >= 0.5)
            {
                opened = true;
                if (special) GetComponent<SpecialManager>()!.SpecialGet();
                else for (int i = 0; i < ExpCon.ExpStep; i++) GetComponent<ExpCon>()!.ExpPlus(1);
            }
            if (opened && !resumed && picked.Length > 0 && Time.TimeScale == 1f)
            {
                resumed = true;
                Log.Info($"Probe picked {picked}; the run resumed at level {GetComponent<ExpCon>()!.nowLevel}.");
                // The run's Escape pauses instead of quitting, so the probe ends itself once it has told.
                Invoke(() => World.Services.Quit(), 0.5f);
            }
        }
    }
}
