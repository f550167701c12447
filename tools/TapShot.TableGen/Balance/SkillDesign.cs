using TapShot.TableGen.Rows;

namespace TapShot.TableGen.Balance;

/// <param name="Row">The entry; a gold-priced entry with a window has its cost set by the reference plan.</param>
public sealed record SkillDesign(SkillRow Row, SkillWindow? Window);
