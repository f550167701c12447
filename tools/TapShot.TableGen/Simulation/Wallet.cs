/*
 * Keeps two balances, with one flag choosing which is read or charged.
 */
namespace TapShot.TableGen.Simulation;

public sealed class Wallet
{
    public double Gold { get; set; }

    public double Gems { get; set; }

    public double Balance(bool gems) => gems ? Gems : Gold;

    /// <summary>
    /// Has no floor: paying 8 from 5 leaves -3.
    /// </summary>
    public void Pay(bool gems, double cost)
    {
        if (gems)
        {
            Gems -= cost;
        }
        else
        {
            Gold -= cost;
        }
    }
}
