/*
 * Carries the outcome of one BalanceRun to ReportPrinter, with times in seconds of play; a run
 * that gave up fills the same fields, with Finished false.
 */
namespace TapShot.TableGen.Simulation;

public sealed record RunReport(
    PlayerProfile Profile,
    IReadOnlyList<Milestone> Milestones,
    IReadOnlyList<string> OpeningPurchases,
    IReadOnlyDictionary<string, int> FirstPurchaseRow,
    double FirstKillSeconds,
    double TapsForFirstKill,
    int OpeningKills,
    double MaxGold,
    double LifetimeGoldCounter,
    bool Finished,
    double Seconds,
    int BossFailures,
    int LongestBossSiege,
    IReadOnlyList<(int Row, int Tries)> LongestSieges,
    string FinalLoadout);
