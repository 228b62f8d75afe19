using System.Numerics;
using Game.Site.Levels;

namespace Game.Scenes.Gameplay;

/// <summary>
/// Checks the level table against what each level's script does with it, so a wrong entry fails when the scene is
/// built, with the level and the field named, instead of leaving a level that cannot be finished.
/// </summary>
public static class LevelLayoutValidation
{
    public const int LevelCount = 8;

    /// <summary>Half the side of the fenced site, metres: every pose and spot lies within it.</summary>
    public const float SiteHalfExtentMetres = 70f;

    /// <summary>Least distance between the rack and the drop-off platform, metres: the load has to be carried.</summary>
    public const float DeliveryMinMetres = 6f;

    /// <summary>Least distance from the rack to the arming zone's middle, metres, so picking up does not arm the drop-off.</summary>
    public const float ArmingZoneClearanceMetres = 4f;

    /// <summary>Stones out of the lane that fill the task bar from empty: thirteen stay below full.</summary>
    public const int StonesToFill = 14;

    /// <summary>
    /// Fewest houses in a demolition level. Every solid part of the machine that enters counts: the excavator
    /// driven right through one house knocks it eight times, and about four when it only noses in, so three
    /// houses fill the bar even for a timid driver, and a straight run fills it with houses to spare.
    /// </summary>
    public const int MinimumHouses = 3;

    /// <summary>Least distance between two houses, and between a house and the start, metres.</summary>
    public const float HouseSpacingMetres = 8f;

    /// <summary>Throws <see cref="InvalidOperationException"/> with a one-line message on the first fault found.</summary>
    public static void Validate(IReadOnlyList<LevelLayout> layouts)
    {
        for (int number = 1; number <= LevelCount; number++)
        {
            var matching = layouts.Where(l => l.Number == number).ToArray();
            if (matching.Length == 0) throw Fault(number, "Number", "has no layout");
            if (matching.Length > 1) throw Fault(number, "Number", $"has {matching.Length} layouts");
            Validate(matching[0]);
        }
        if (layouts.FirstOrDefault(l => l.Number is < 1 or > LevelCount) is { } stray)
            throw Fault(stray.Number, "Number", $"is not a level (1..{LevelCount})");
    }

    public static void Validate(LevelLayout layout)
    {
        int n = layout.Number;
        if (string.IsNullOrWhiteSpace(layout.Objective)) throw Fault(n, nameof(layout.Objective), "is empty");
        var (first, second) = MachinesOfScript(n);
        if (layout.First != first) throw Fault(n, nameof(layout.First), $"is {layout.First} but the level's script brings in {first}");
        CheckPose(n, nameof(layout.Spawn), layout.Spawn);
        CheckView(n, nameof(layout.View), layout.View);
        // Houses and stones finish the level themselves: no spot reports a task, so no second machine comes.
        bool endsOnItsOwn = layout.Houses is not null || layout.Stones is not null;
        if (endsOnItsOwn && layout.Second is { } unused)
            throw Fault(n, nameof(layout.Second), $"is {unused} but the level ends with its own task, so nothing brings it in");
        if (endsOnItsOwn) second = null;
        if (layout.Second != second)
            throw Fault(n, nameof(layout.Second), $"is {Name(layout.Second)} but the level's script brings in {Name(second)}");
        if (second is not null)
        {
            if (layout.SecondPose is not { } pose) throw Fault(n, nameof(layout.SecondPose), $"is missing for {second}");
            CheckPose(n, nameof(layout.SecondPose), pose);
            if (layout.SecondView is not { } view) throw Fault(n, nameof(layout.SecondView), $"is missing for {second}");
            CheckView(n, nameof(layout.SecondView), view);
        }
        if (layout.Dig is { } dig)
        {
            if (!ShowsRearArmControls(n)) throw Fault(n, nameof(layout.Dig), "is set but the level's script gives the player no rear-arm controls");
            CheckPose(n, nameof(layout.Dig) + ".SandPile", dig.SandPile);
            CheckPose(n, nameof(layout.Dig) + ".Truck", dig.Truck);
        }
        CheckForklift(layout, second);
        if (layout.Houses is { } houses) CheckHouses(layout, houses);
        if (layout.Stones is { } stones) CheckStones(n, stones);
        var ownTasks = new (string Field, object? Task)[] { (nameof(layout.Dig), layout.Dig), (nameof(layout.Houses), layout.Houses), (nameof(layout.Stones), layout.Stones) }
            .Where(t => t.Task is not null).ToArray();
        if (ownTasks.Length > 1) throw Fault(n, ownTasks[1].Field, $"is set as well as {ownTasks[0].Field}; a level ends with one task");
        // Digging, demolition and stone levels end on their own task, so they have no spots; a delivery ends the
        // level in place of a last spot.
        int expected = layout.Dig is not null || endsOnItsOwn ? 0 : second is null || layout.Forklift is not null ? 1 : 2;
        if (layout.Tasks.Count != expected) throw Fault(n, nameof(layout.Tasks), $"has {layout.Tasks.Count} spots, the level needs {expected}");
        for (int i = 0; i < layout.Tasks.Count; i++)
        {
            var task = layout.Tasks[i];
            string field = $"{nameof(layout.Tasks)}[{i}]";
            if (string.IsNullOrWhiteSpace(task.Name)) throw Fault(n, field + ".Name", "is empty");
            CheckPosition(n, field + ".Position", task.Position);
            // With a second machine the last spot ends the level; otherwise the finale or the delivery does.
            bool final = second is not null && layout.Forklift is null && i == layout.Tasks.Count - 1;
            if (task.Final != final) throw Fault(n, field + ".Final", $"is {task.Final}, expected {final}");
            // The bay's animation belongs to the excavator and loads the second machine, a truck.
            if (task.LoadingBay && (i != 0 || layout.First is not (SiteMachine.GreyExcavator or SiteMachine.YellowExcavator) || second != SiteMachine.TransportTruck))
                throw Fault(n, field + ".LoadingBay", "is set, but only the first spot of an excavator level with a truck to load can be a loading bay");
        }
    }

    /// <summary>The machines the level script of this level brings in: first at start, second on the first finished task.</summary>
    public static (SiteMachine First, SiteMachine? Second) MachinesOfScript(int level) => level switch
    {
        1 or 2 => (SiteMachine.GreyExcavator, SiteMachine.TransportTruck),
        // Level 3's scene holds the forklift in the transport truck's slot.
        3 => (SiteMachine.GreyExcavator, SiteMachine.Forklift),
        4 => (SiteMachine.YellowExcavator, SiteMachine.SandPickUp),
        5 or 6 => (SiteMachine.YellowExcavator, SiteMachine.TransportTruck),
        7 => (SiteMachine.GreyExcavator, null),
        8 => (SiteMachine.TransportTruck, null),
        _ => throw Fault(level, "Number", $"is not a level (1..{LevelCount})"),
    };

    /// <summary>Levels whose script shows the excavator controls, rear-arm joystick included, from the start.</summary>
    public static bool ShowsRearArmControls(int level) => level is 4 or 6;

    /// <summary>Levels whose script shows the front-loader controls from the start.</summary>
    public static bool ShowsFrontControls(int level) => level is 5;

    private static void CheckForklift(LevelLayout layout, SiteMachine? second)
    {
        int n = layout.Number;
        if (layout.Forklift is not { } task)
        {
            if (second == SiteMachine.Forklift) throw Fault(n, nameof(layout.Forklift), "is missing for the level's forklift");
            return;
        }
        if (second != SiteMachine.Forklift) throw Fault(n, nameof(layout.Forklift), "is set but the level's script brings in no forklift");
        string field = nameof(layout.Forklift);
        CheckPose(n, field + ".Rack", task.Rack);
        CheckPose(n, field + ".ArmingZone", task.ArmingZone);
        CheckPose(n, field + ".DropOff", task.DropOff);
        if (string.IsNullOrWhiteSpace(task.Hint)) throw Fault(n, field + ".Hint", "is empty");
        float carried = Vector3.Distance(task.Rack.Position, task.DropOff.Position);
        if (carried < DeliveryMinMetres) throw Fault(n, field + ".DropOff", $"is {Metres(carried)} m from the rack, expected at least {DeliveryMinMetres} m");
        float clearance = Vector3.Distance(task.Rack.Position, task.ArmingZone.Position);
        if (clearance < ArmingZoneClearanceMetres)
            throw Fault(n, field + ".ArmingZone", $"is {Metres(clearance)} m from the rack, expected at least {ArmingZoneClearanceMetres} m");
    }

    private static void CheckHouses(LevelLayout layout, DemolitionTask task)
    {
        int n = layout.Number;
        const string field = nameof(layout.Houses) + "." + nameof(task.Houses);
        if (task.Houses.Count < MinimumHouses)
            throw Fault(n, field, $"has {task.Houses.Count} houses, the row needs at least {MinimumHouses} to fill the task bar with houses to spare");
        for (int i = 0; i < task.Houses.Count; i++)
        {
            var at = task.Houses[i].Position;
            CheckPose(n, $"{field}[{i}]", task.Houses[i]);
            if (Vector3.Distance(at, layout.Spawn.Position) < HouseSpacingMetres)
                throw Fault(n, $"{field}[{i}]", $"is {Metres(Vector3.Distance(at, layout.Spawn.Position))} m from the start, closer than {HouseSpacingMetres} m");
            for (int j = 0; j < i; j++)
                if (Vector3.Distance(at, task.Houses[j].Position) < HouseSpacingMetres)
                    throw Fault(n, $"{field}[{i}]", $"is {Metres(Vector3.Distance(at, task.Houses[j].Position))} m from {field}[{j}], closer than {HouseSpacingMetres} m");
        }
    }

    private static void CheckStones(int level, StoneTask task)
    {
        if (!ShowsFrontControls(level)) throw Fault(level, nameof(LevelLayout.Stones), "is set but the level's script gives the player no front-loader controls");
        CheckPose(level, nameof(LevelLayout.Stones) + "." + nameof(task.Lane), task.Lane);
        if (!(task.WidthMetres is >= 2f and <= 8f)) throw Fault(level, nameof(LevelLayout.Stones) + "." + nameof(task.WidthMetres), $"is {task.WidthMetres}, expected 2..8 m");
        if (!(task.LengthMetres is >= 6f and <= 40f)) throw Fault(level, nameof(LevelLayout.Stones) + "." + nameof(task.LengthMetres), $"is {task.LengthMetres}, expected 6..40 m");
        // One stone to spare at least, and no closer than half a metre apart down the lane.
        int most = (int)((task.LengthMetres - 3f) * 2f) + 1;
        if (task.Stones <= StonesToFill || task.Stones > most)
            throw Fault(level, nameof(LevelLayout.Stones) + "." + nameof(task.Stones), $"is {task.Stones}, expected {StonesToFill + 1}..{most} so the lane holds more stones than the task bar needs");
    }

    private static void CheckView(int level, string field, ChaseView view)
    {
        static bool Within(float value, float min, float max) => float.IsFinite(value) && value >= min && value <= max;
        if (!Within(view.DistanceMetres, 2f, 40f)) throw Fault(level, field + ".DistanceMetres", $"is {view.DistanceMetres}, expected 2..40 m");
        if (!Within(view.HeightMetres, 0.5f, 30f)) throw Fault(level, field + ".HeightMetres", $"is {view.HeightMetres}, expected 0.5..30 m");
        if (!Within(view.PitchDegrees, -10f, 80f)) throw Fault(level, field + ".PitchDegrees", $"is {view.PitchDegrees}, expected -10..80 degrees");
        if (!Within(view.SideMetres, -15f, 15f)) throw Fault(level, field + ".SideMetres", $"is {view.SideMetres}, expected -15..15 m");
        if (!Within(view.YawDegrees, -180f, 180f)) throw Fault(level, field + ".YawDegrees", $"is {view.YawDegrees}, expected -180..180 degrees");
    }

    private static void CheckPose(int level, string field, SitePose pose)
    {
        CheckPosition(level, field + ".Position", pose.Position);
        if (!float.IsFinite(pose.YawDegrees) || MathF.Abs(pose.YawDegrees) > 360f)
            throw Fault(level, field + ".YawDegrees", $"is {pose.YawDegrees}, expected -360..360");
    }

    private static void CheckPosition(int level, string field, Vector3 p)
    {
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            throw Fault(level, field, $"is {p}, not a position");
        if (MathF.Abs(p.X) > SiteHalfExtentMetres || MathF.Abs(p.Z) > SiteHalfExtentMetres || p.Y is < 0f or > 5f)
            throw Fault(level, field, $"is {p}, off the site (|x|, |z| at most {SiteHalfExtentMetres} m, y 0..5 m)");
    }

    private static string Metres(float metres) => metres.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    private static string Name(SiteMachine? machine) => machine?.ToString() ?? "no machine";

    private static InvalidOperationException Fault(int level, string field, string problem) =>
        new($"Level {level}: {field} {problem}.");
}
