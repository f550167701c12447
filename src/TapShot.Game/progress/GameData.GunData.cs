namespace Qel.Stuck;

public sealed partial class GameData
{
    /// <summary>An owned gun. Its fields are part of the save-file format.</summary>
    [Serializable]
    public sealed class GunData
    {
        public readonly GameData game;
        internal readonly ushort _Id;
        internal ushort _Enhancement;

        internal GunData(GameData game, ushort id, ushort enhancement = 0)
        {
            this.game = game;
            _Id = id;
            _Enhancement = enhancement;
        }

        public ushort Id => _Id;

        /// <summary>Any assignment raises the level by exactly one; the value assigned is ignored.</summary>
        public ushort Enhancement
        {
            get => _Enhancement;
            set
            {
                // The top level stays put instead of wrapping to 0.
                if (_Enhancement < ushort.MaxValue) _Enhancement++;
            }
        }

        public override bool Equals(object? obj) => obj is GunData other && other._Id == _Id;

        public override int GetHashCode() => _Id;
    }
}
