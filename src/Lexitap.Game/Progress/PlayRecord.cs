using Lexitap.Engine.Scene;
using Lexitap.Game.Core;

namespace Lexitap.Game.Progress;

/// <summary>
/// Keeps, for a language's menu and levels, the days played (the run of days in a row up to today and the
/// longest such run, from the platform's calendar) and the time played (from the frame clock, saved in whole
/// seconds every <see cref="SaveEvery"/> seconds). The first start of a day in any language also backs up the progress.
/// </summary>
public sealed class PlayRecord : Component
{
    /// <summary>Seconds of play gathered before they are written: a write every few seconds, not every frame.</summary>
    public const int SaveEvery = 10;

    public Language Language;

    private float unsaved;

    protected override void Start()
    {
        int today = DateOnly.FromDateTime(World.Services.Clock.Now.DateTime).DayNumber;
        bool firstToday = LanguageFlags.RussianOrder.All(l => Store.Read(StatKeys.Stat(l, StatKeys.LastDay)) < today);
        int last = Store.Read(StatKeys.Stat(Language, StatKeys.LastDay));
        if (today > last)
        {
            int run = last == today - 1 ? Store.Read(StatKeys.Stat(Language, StatKeys.Run)) + 1 : 1;
            Store.Write(StatKeys.Stat(Language, StatKeys.LastDay), today);
            Store.Write(StatKeys.Stat(Language, StatKeys.Run), run);
            if (run > Store.Read(StatKeys.Stat(Language, StatKeys.BestRun)))
            {
                Store.Write(StatKeys.Stat(Language, StatKeys.BestRun), run);
            }
        }
        if (firstToday)
        {
            World.Services.Copies.BackUpAfterFrame();
        }
    }

    protected override void Update()
    {
        unsaved += DeltaTime;
        if (unsaved >= SaveEvery)
        {
            int whole = (int)unsaved;
            unsaved -= whole;
            string key = StatKeys.Stat(Language, StatKeys.Seconds);
            Store.Write(key, Store.Read(key) + whole);
        }
    }

    /// <summary>Drops the time gathered and not yet written: the progress it belonged to has just been replaced.</summary>
    public void Forget() => unsaved = 0f;
}
