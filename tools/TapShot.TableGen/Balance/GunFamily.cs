namespace TapShot.TableGen.Balance;

/// <param name="Name">Resource name stem: the family's guns are "name_1" to "name_9".</param>
/// <param name="MaxLevel">Highest enhancement of the family's guns; later families go further.</param>
/// <param name="Automatic">Rapid-fire family.</param>
public sealed record GunFamily(string Name, ushort MaxLevel, bool Automatic);
