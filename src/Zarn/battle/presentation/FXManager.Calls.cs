using Vexel;

namespace Zarn.Battle.Presentation;

public sealed partial class FXManager
{
    public void PlayFX(string name, Transform pos) => Play(name, null, null, pos.position);

    /// <summary>Plays at the node; an effect shaped by a skinned body takes toReplace as its body first.</summary>
    public void PlayFX(string name, Transform pos, SkinnedMeshRenderer? toReplace)
    {
        if (Find(name) is { } p && p.shape.shapeType == ParticleSystemShapeType.SkinnedMeshRenderer)
            p.shape.skinnedMeshRenderer = toReplace;
        Play(name, null, null, pos.position);
    }

    public void PlayFX(string name, Transform pos, Vector3 fwd) => Play(name, null, fwd, pos.position);

    public void PlayFX(string name, Vector3 pos, float scale) => Play(name, scale, null, pos);

    public void PlayFX(string name, Transform pos, float scale) => Play(name, scale, null, pos.position);

    public void PlayFX(string name, Transform pos, Vector3 fwd, float scale) => Play(name, scale, fwd, pos.position);

    public void PlayFX(string name, Vector3 pos, Vector3 fwd) => Play(name, null, fwd, pos);

    public void PlayFX(ParticleSystem p, Transform pos) => PlayFX(p, pos.position);

    public void PlayFX(ParticleSystem p, Vector3 pos) => Place(p, null, null, pos).Play(true);

    public void PlayFX(ParticleSystem p, Vector3 pos, Vector3 fwd) => Place(p, null, fwd, pos).Play(true);

    public void PlayFX(ParticleSystem p, Transform pos, Vector3 fwd) => PlayFX(p, pos.position, fwd);

    public void EmitFX(string name, int quantity, Transform pos) => Emit(name, quantity, null, null, pos.position);

    public void EmitFX(string name, int quantity, Transform pos, Vector3 fwd) =>
        Emit(name, quantity, null, fwd, pos.position);

    public void EmitFX(string name, int quantity, Transform pos, float scale) =>
        Emit(name, quantity, scale, null, pos.position);

    public void EmitFX(string name, int quantity, Vector3 pos, float scale) =>
        Emit(name, quantity, scale, Vector3.forward, pos);

    public void EmitFX(string name, int quantity, Transform pos, Vector3 fwd, float scale) =>
        Emit(name, quantity, scale, fwd, pos.position);

    public void EmitFX(string name, int quantity, Transform pos, float startSizeX, float startSizeY,
        float startSizeZ) => EmitFX(name, quantity, pos.position, pos.forward, startSizeX, startSizeY, startSizeZ);

    public void EmitFX(string name, int quantity, Transform pos, Vector3 fwd, float startSizeX, float startSizeY,
        float startSizeZ) => EmitFX(name, quantity, pos.position, fwd, startSizeX, startSizeY, startSizeZ);

    /// <summary>Emits after setting each start size above 0 on its axis; 0 or less keeps that axis.</summary>
    public void EmitFX(string name, int quantity, Vector3 pos, Vector3 fwd, float startSizeX, float startSizeY,
        float startSizeZ)
    {
        if (Find(name) is not { } p) return;
        Place(p, null, fwd, pos);
        Sizes(p, startSizeX, startSizeY, startSizeZ);
        p.Emit(quantity);
        Shown?.Invoke(name, pos);
    }

    public void EmitFX(string name, int quantity, Vector3 pos, Vector3 fwd) => Emit(name, quantity, null, fwd, pos);

    /// <summary>
    /// One particle of the effect from pos along fwd that lives as long as it takes to fly distance at the
    /// effect's start speed: a shot's trail that ends where the shot hit. A distance of 0 or less, or an effect
    /// that does not move, keeps the effect's own lifetime.
    /// </summary>
    public void EmitTrail(string name, Vector3 pos, Vector3 fwd, float distance)
    {
        if (Find(name) is not { } p) return;
        Place(p, null, fwd, pos);
        float speed = p.main.startSpeed;
        var reach = new ParticleSystem.EmitParams();
        if (distance > 0f && speed > 0f) reach.startLifetime = distance / speed;
        p.Emit(reach, 1);
        Shown?.Invoke(name, pos);
    }

    public void EmitFX(ParticleSystem p, int quantity, Transform pos) =>
        Place(p, null, null, pos.position).Emit(quantity);

    public void EmitFX(ParticleSystem p, int quantity, Transform pos, Vector3 fwd) =>
        Place(p, null, fwd, pos.position).Emit(quantity);

    public void EmitFX(ParticleSystem p, int quantity, Vector3 pos, Vector3 fwd) =>
        Place(p, null, fwd, pos).Emit(quantity);

    private void Play(string name, float? scale, Vector3? fwd, Vector3 pos)
    {
        if (Find(name) is not { } p) return;
        Place(p, scale, fwd, pos).Play(true);
        Shown?.Invoke(name, pos);
    }

    private void Emit(string name, int quantity, float? scale, Vector3? fwd, Vector3 pos)
    {
        if (Find(name) is not { } p) return;
        Place(p, scale, fwd, pos).Emit(quantity);
        Shown?.Invoke(name, pos);
    }

    // Scale, then direction, then position: the order the callers' tables set them in.
    private static ParticleSystem Place(ParticleSystem p, float? scale, Vector3? fwd, Vector3 pos)
    {
        if (scale is { } s) Scale(p, s);
        if (fwd is { } f && f != Vector3.zero) p.transform.forward = f;
        p.transform.position = pos;
        return p;
    }
}
