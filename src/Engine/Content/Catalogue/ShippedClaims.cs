namespace FalseFloor.Engine;

/// <summary>
/// Counts the handles on shipped assets loaded by key. An asset whose handles have all been released stays read for a while,
/// so that a stage played again opens at once, and is forgotten once a few others have been released after it, so that a long
/// sitting does not keep every stage that it has played.
/// </summary>
sealed class ShippedClaims(Dictionary<ContentFile, Asset> shared)
{
    const int KeptReleased = 8;

    readonly Dictionary<ContentFile, int> _claims = [];
    readonly List<ContentFile> _released = [];

    public IContentClaim Acquire(ContentFile file)
    {
        _claims[file] = _claims.GetValueOrDefault(file) + 1;
        _released.Remove(file);
        return new Claim(this, file);
    }

    void Release(ContentFile file)
    {
        if (!_claims.TryGetValue(file, out int claims))
            return;
        if (claims > 1)
        {
            _claims[file] = claims - 1;
            return;
        }

        _claims.Remove(file);
        _released.Add(file);
        if (_released.Count > KeptReleased)
            Forget(_released[0]);
    }

    void Forget(ContentFile file)
    {
        _released.Remove(file);
        shared.Remove(file);
        file.ForgetParse();
    }

    sealed class Claim(ShippedClaims claims, ContentFile file) : IContentClaim
    {
        public void Release() => claims.Release(file);
    }
}
