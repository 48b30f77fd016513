/*
 * Holds the settings in memory and passes those that touch the display or the clock on to them.
 * The constructor reads the store and applies everything; later changes come from the outer class,
 * which also raises the two delegates.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Storage;

namespace Mirkvale.Game.FrontEnd;

public static partial class Graphics
{
    /// <summary>One peer's settings, and their effect on its display and clock.</summary>
    private sealed class Values
    {
        private const int FinestQuality = 3;
        private const float FinePhysicsStep = 0.02f;
        private const float CoarsePhysicsStep = 0.05f;

        private readonly Preferences _store = Preferences.Current;
        private readonly Display _display = Display.Current;

        public Values()
        {
            // Calls its own methods, since those of Graphics would ask for this object while it is
            // still being made. The toggles follow the quality, so the stored VSYNC is applied
            // last.
            ApplyQuality(_store.GetInt(QualityKey, FinestQuality));
            StoreQuality();
            FogDistance = _store.GetFloat(FogKey, 0.5f);
            DetailDistance = _store.GetFloat(DetailKey, 1);
            foreach (var setting in Enum.GetValues<Setting>())
                ApplyToggle(setting, _store.GetFloat(KeyOf(setting)));
        }

        /// <summary>
        /// A delegate property and not an event, so that the outer class can invoke it.
        /// </summary>
        public Action<Setting, float>? ToggleChanged { get; set; }

        public Action<int>? QualityChanged { get; set; }

        /// <summary>
        /// Indexed by the number of the Setting, so those numbers must run from 0 without gaps.
        /// </summary>
        public float[] Toggles { get; } = new float[Enum.GetValues<Setting>().Length];

        public int Quality { get; private set; }

        public int Resolution { get; set; }

        public float FogDistance
        {
            get;
            set => (field, _display.FogDistance) = (value, Scalar.Blend(0.5f, 1.5f, value));
        }

        public float DetailDistance
        {
            get;
            set => (field, _display.DetailDistance) = (value, Scalar.Blend(0.4f, 1, value));
        }

        /// <summary>
        /// Quality keeps the level as given, while the display gets it clamped: 5 is remembered as
        /// 5 but shown as 3.
        /// </summary>
        public void ApplyQuality(int level) =>
            (Quality, _display.Quality) = (level, Math.Clamp(level, 0, FinestQuality));

        public void StoreQuality()
        {
            _store.Set(QualityKey, Quality);
            _store.Save();
        }

        public void ApplyToggle(Setting setting, float value)
        {
            Toggles[(int)setting] = value;
            // RAGDOLLS picks between 50 and 20 physics steps a second.
            if (setting == Setting.VSYNC)
                _display.VerticalSync = MeansOn(value);
            else if (setting == Setting.RAGDOLLS)
                Time.Step = MeansOn(value) ? FinePhysicsStep : CoarsePhysicsStep;
        }
    }
}
