using Phagefire.Platform;

namespace Phagefire;

// A virus below 1 health: coin, sound, shake and burst, then a split or, for a leaf, a possible
// booster and one less virus on the quota.
public sealed partial class Virus
{
    /// <summary>Names of the leaves that always drop a booster on a level that is a multiple of 5.</summary>
    private static bool AlwaysDropsOnFifthLevels(string name) => name is "gsaint0b" or "gsaint1z";

    private void Die()
    {
        var manager = Controller;
        manager.activecoin(Owner);
        Manager.Sounds_Mng_Obj_Virus1Destroy();
        manager.ShakeCamera_ON_Virus_Destroy();
        if (manager.destroy_virus_particles.Count > 0)
        {
            var burst = manager.destroy_virus_particles[Random.Range(0, manager.destroy_virus_particles.Count)];
            Scene.Instantiate(burst, Owner.Position);
        }

        if (!TrySplit())
        {
            MaybeDropBooster(manager);
            manager.viruscounter -= 1;
            manager.Remaining_virus();
        }
        Scene.Remove(Owner);
    }

    private void MaybeDropBooster(Manager manager)
    {
        int level = Services.Store.GetInt(SavedKeys.level);
        float roll = Random.Range(0f, 1f);
        bool drop = level % 5 == 0 ? roll > 0.92f || AlwaysDropsOnFifthLevels(Owner.Name) : roll > 0.9f;
        if (drop && manager.boosters.Count > 0)
            DropBooster(manager.boosters[Random.Range(0, manager.boosters.Count)]);
    }

    /// <summary>Places a booster where the virus is; one in four rises before it falls.</summary>
    private void DropBooster(Template template)
    {
        var dropped = Scene.Instantiate(template, Owner.Position);
        if (Random.Range(0, 4) == 0 && dropped.GetComponent<booster>() is { } pickUp) pickUp.y_direction_down = true;
    }
}
