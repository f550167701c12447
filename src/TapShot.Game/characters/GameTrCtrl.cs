using Qel.Stuck;
using Qel.Util;
using TapShot.Engine;
using TapShot.Engine.Physics;

namespace Qel.Ctrl;

/// <summary>
/// The roster: the slots of the shooter, three pets, seven buddies and the enemy, and the characters built into
/// them from the one character template. The shooter and the buddies fire at the enemy's hit box.
/// </summary>
public sealed class GameTrCtrl : SceneSingleton<GameTrCtrl>
{
    public BoxCollider2D enemyHitBox = null!;
    public SceneObject enemy = null!;
    public SceneObject me = null!;
    public SceneObject[] pats = [];
    public SceneObject[] buddys = [];

    public CharacterCtrl? myCC;
    public CharacterCtrl? enemyCC;
    public CharacterCtrl[]? buddyCC;
    public CharacterCtrl[]? patsCC;

    protected override GameTrCtrl GetInstance() => this;

    /// <summary>The roster of the scene's roster owner, rebuilt first when <paramref name="isNew"/>.</summary>
    public static CharacterCtrls Get(bool isNew) => Require().GetCharacter(isNew);

    public static void AllDestroy() => instance?.Destroy();

    public CharacterCtrls GetCharacter(bool isNew)
    {
        if (isNew) Destroy();
        NewCharacter();
        return new CharacterCtrls { myCC = myCC!, enemyCC = enemyCC!, buddyCC = buddyCC!, patsCC = patsCC! };
    }

    /// <summary>Destroys the enemy, the shooter, the pets and the buddies (whichever exist) and forgets them.</summary>
    public void Destroy()
    {
        DestroyCharacter(enemyCC);
        DestroyCharacter(myCC);
        if (patsCC != null) foreach (var pet in patsCC) DestroyCharacter(pet);
        if (buddyCC != null) foreach (var buddy in buddyCC) DestroyCharacter(buddy);
        myCC = null;
        enemyCC = null;
        buddyCC = null;
        patsCC = null;
    }

    private void DestroyCharacter(CharacterCtrl? character)
    {
        if (character != null) Engine.Destroy(character.Object);
    }

    /// <summary>Builds the roster unless a live shooter exists; drawing orders come from the slot table.</summary>
    private void NewCharacter()
    {
        if (myCC is { IsDestroyed: false }) return;
        myCC = CharacterCtrl.Build(me, enemyHitBox);
        patsCC = new CharacterCtrl[pats.Length];
        buddyCC = new CharacterCtrl[buddys.Length];
        myCC.SetIndex(Constant.characterIndex[0]);
        for (var i = 0; i < pats.Length; i++)
        {
            patsCC[i] = CharacterCtrl.Build(pats[i], null);
            patsCC[i].SetIndex(Constant.characterIndex[1 + i]);
            patsCC[i].SetLoop();
        }
        for (var j = 0; j < buddys.Length; j++)
        {
            buddyCC[j] = CharacterCtrl.Build(buddys[j], enemyHitBox);
            buddyCC[j].SetIndex(Constant.characterIndex[1 + pats.Length + j]);
            buddyCC[j].SetShotPivot(Constant.shotBuddyPivot[j]);
        }
        enemyCC = CharacterCtrl.Build(enemy, null);
        enemyCC.SetIndex(Constant.characterIndex[1 + pats.Length + buddys.Length]);
    }
}
