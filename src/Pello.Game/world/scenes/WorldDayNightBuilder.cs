/*
 * Adds a "DayNight" node to a background that already has its picture and buildings, and hands
 * each visual to a component that changes it with the cycle. Build places the sky pieces, the
 * night tint and the building lights from the picture's size, then BuildWeather makes the inactive
 * weather effects through Effect and gives them to one WeatherEffects picker. Sorting orders carry
 * the layering: sky glow, buildings, tint, sky lights, building lights, weather. The root must
 * still be inactive, since components are added first and given their fields afterwards.
 */
using System.Numerics;
using Pello.Platform.Core;
using Pello.Platform.Particles;
using Pello.Platform.Rendering;
using static Pello.WorldBackgroundBuilder;

namespace Pello;

/// <summary>
/// The time of day and the weather on a world-scene background: the sky's tint, sun and moon, stars, a cloud that
/// changes with the light, the night's tint, a warm light at every building, and rain, rain with a rainbow, falling
/// leaves by day and fireflies by night. Placed from the picture's size, so every theme gets them.
/// </summary>
/// <remarks>Main thread, while the (inactive) background builds; the hub's one cycle drives it all.</remarks>
public static class WorldDayNightBuilder
{
    // The sky's tint under the buildings; the night's tint over everything but what shines (the sky's lights, the glows).
    private const int SkyOrder = 20, TintOrder = 900, SkyLightOrder = 910, LightOrder = 950, WeatherOrder = 1000;
    private const string Art = "art/world/daynight/", WeatherArt = "art/world/weather/";

    /// <summary>
    /// The order matters: Build takes index 1 as the starting day colour, and the whole list goes
    /// to the colour cycle. Alpha is the tint's strength, so day at 0 leaves the picture untouched.
    /// </summary>
    public static readonly Color[] SkyColors =
    [
        new(1f, 0.70f, 0.54f, 0.35f), // sunrise: peach
        new(1f, 1f, 1f, 0f), // day: the picture's own sky
        new(1f, 0.55f, 0.35f, 0.65f), // sunset: coral
        new(0.17f, 0.20f, 0.45f, 0.7f), // night: deep blue
    ];

    /// <summary>
    /// NightTint has alpha 0 so that the overlay starts invisible; the DayNightAlpha range set in
    /// Build gives its strength.
    /// </summary>
    public static readonly Color NightTint = new(0.12f, 0.15f, 0.35f, 0f), WindowLight = new(1f, 0.82f, 0.48f);

    public static SceneObject Build(SceneObject root, BackgroundLayout layout)
    {
        Vector2 size = layout.Size;
        // The picture is centred on the root, so its top edge is at half its height. The sky is
        // taken as the top 34%: a height of 20 gives top 10 and sky 6.8, and the glow, centred at
        // 6.6, covers y 3.2 to 10.
        float top = size.Y / 2f, sky = size.Y * 0.34f;
        var node = Child(root, "DayNight", Vector2.Zero);

        var glow = Sprite(Child(node, "SkyGlow", new Vector2(0f, top - sky / 2f)), Art + "sky_glow", new Vector2(size.X, sky), SkyOrder);
        // Everything starts as the day, which is what a scene without a cycle keeps.
        glow.Color = SkyColors[1];
        var skyCycle = glow.SceneObject.AddComponent<DayNightColorCycle>();
        // A copy for each background, so that changing one cycle's colours cannot alter the shared
        // array.
        skyCycle._Colors = (Color[])SkyColors.Clone();
        skyCycle._Sprite = glow;

        // The centre lies 0.45 of the sky below the top and the height is 0.9 of it, so the upper
        // edge meets the picture's top and the lowest tenth of the sky stays free of stars.
        var stars = Sprite(Child(node, "Stars", new Vector2(0f, top - sky * 0.45f)), Art + "stars", new Vector2(size.X, sky * 0.9f), SkyLightOrder).SceneObject;
        stars.SetActive(false);
        // The toggle has a node of its own because the stars begin inactive, and a component on
        // them would be inactive too.
        var starToggle = Child(node, "StarsToggle", Vector2.Zero).AddComponent<DayNightToggle>();
        starToggle._Obj = stars;
        starToggle._ActiveNight = true;

        // The sun drifts down towards the evening; the moon keeps its place.
        var skySpot = new Vector2(size.X * 0.2f, top - sky * 0.4f);
        // Order 912 puts the sun above the night tint (900) and the stars (910), but behind the
        // cloud (913).
        var sun = Sprite(Child(node, "Sun", skySpot), Art + "sun", new Vector2(2.2f), SkyLightOrder + 2).SceneObject;
        var drift = sun.AddComponent<DayNightSplineMovement>();
        (drift._Min2Time, drift._Max2Time) = (0.55f, DayNightCycle.NightTime);
        drift._DayPos = new Vector3(skySpot, 0f);
        // For a 30 by 20 picture the sun goes from (6, 7.28) to (9, 5.24): a tenth of the width to
        // the right and 30% of the sky down.
        drift._NightPos = new Vector3(skySpot + new Vector2(size.X * 0.1f, -sky * 0.3f), 0f);
        var moon = Sprite(Child(node, "Moon", skySpot), Art + "moon", new Vector2(2f), SkyLightOrder + 2).SceneObject;
        // Only the sun is active at first, which matches the day colour the sky starts with.
        moon.SetActive(false);
        // The light sits on the moon's own object, so it is hidden along with it; order 911 keeps
        // it just behind the moon's disc.
        var moonLight = moon.AddComponent<Light2D>();
        (moonLight.Color, moonLight.Radius, moonLight.Intensity, moonLight.SortingOrder) = (new Color(0.75f, 0.82f, 1f), 2.2f, 0.35f, SkyLightOrder + 1);
        var sunMoon = Child(node, "SunAndMoon", Vector2.Zero).AddComponent<DayNightObject>();
        sunMoon._Objs = [sun, moon];

        var cloud = Sprite(Child(node, "Cloud", new Vector2(-size.X * 0.17f, top - sky * 0.42f)), Art + "cloud_day", new Vector2(3.4f, 1.6f), SkyLightOrder + 3);
        var cloudSprite = cloud.SceneObject.AddComponent<DayNightSprite>();
        // There are three pictures here against four entries in SkyColors, so the two lists do not
        // share an index.
        cloudSprite._Icons = [Art + "cloud_day", Art + "cloud_dusk", Art + "cloud_night"];
        cloudSprite._IconImage = cloud;

        // A null key makes this a solid rectangle over the whole picture. Order 900 darkens the
        // buildings, whose orders are based on 100, and leaves the lights above it bright.
        var tint = Sprite(Child(node, "NightTint", Vector2.Zero), null, size, TintOrder);
        tint.Color = NightTint;
        var fade = tint.SceneObject.AddComponent<DayNightAlpha>();
        (fade._MinIntensity, fade._MaxIntensity) = (0f, 0.45f);

        var lights = Child(node, "Lights", Vector2.Zero);
        foreach (var b in layout.Buildings)
        {
            // The light hangs 12% of the building's height below its centre, with a radius of 0.6
            // of its width: a 5 by 4 building at y 2 gets a light at y 1.52 with radius 3. It
            // starts at intensity 0, as by day.
            var light = Child(lights, "Light_" + b.Name, b.Position + new Vector2(0f, -b.Size.Y * 0.12f)).AddComponent<Light2D>();
            (light.Color, light.Radius, light.Intensity, light.SortingOrder) = (WindowLight, b.Size.X * 0.6f, 0f, LightOrder);
            var night = light.SceneObject.AddComponent<NightLights>();
            (night._MinIntensity, night._MaxIntensity) = (0f, 0.65f);
        }

        BuildWeather(node, size, top, sky);
        return node;
    }

    private static void BuildWeather(SceneObject parent, Vector2 size, float top, float sky)
    {
        const Enums.DayNightCycle daylight = Enums.DayNightCycle.Sunrise | Enums.DayNightCycle.Day | Enums.DayNightCycle.Sunset;
        var node = Child(parent, "Weather", Vector2.Zero);
        // One random of the weather's own for its picks, its rainbow and its particles' seeds.
        var random = new GameRandom(Environment.TickCount);
        var rain = Effect<Weather>(node, "Rain", daylight | Enums.DayNightCycle.Night, Rain(size, top), random);
        // The rainbow version leaves Night out of its mask; plain rain may show in all four
        // phases.
        var rainbowRain = Effect<RainRainbowCombo>(node, "RainRainbow", daylight, Rain(size, top), random);
        rainbowRain.Random = random;
        // The height follows from the width by the ratio 820 to 1600, so a picture 30 wide gets a
        // rainbow of 12.6 by about 6.46. Order 24 is above the sky glow but below the night tint.
        var rainbow = Sprite(Child(rainbowRain.SceneObject, "Rainbow", new Vector2(-size.X * 0.05f, top - sky * 0.5f)), WeatherArt + "rainbow",
            new Vector2(size.X * 0.42f, size.X * 0.42f * 820f / 1600f), SkyOrder + 4).SceneObject;
        // Hidden separately from its parent, so activating the effect does not by itself reveal
        // the rainbow.
        rainbow.SetActive(false);
        rainbowRain._Rainbow = rainbow;
        var leaves = Effect<Weather>(node, "Leaves", Enums.DayNightCycle.Sunrise | Enums.DayNightCycle.Day, Leaves(size, top), random);
        var fireflies = Effect<Weather>(node, "Fireflies", Enums.DayNightCycle.Sunset | Enums.DayNightCycle.Night, Fireflies(size), random);
        var picker = node.AddComponent<WeatherEffects>();
        (picker._AllWeather, picker.Random) = ([rain, rainbowRain, leaves, fireflies], random);
    }

    /// <summary>
    /// Makes one weather effect: an inactive object holding the Weather component, with its emitter
    /// on a child. The common emitter settings come first, then the look sets the position and
    /// particle settings.
    /// </summary>
    private static T Effect<T>(SceneObject parent, string name, Enums.DayNightCycle mask, Action<ParticleEmitter2D> look,
        GameRandom random) where T : Weather, new()
    {
        var obj = Child(parent, name, Vector2.Zero);
        obj.SetActive(false);
        var system = Child(obj, name + "Particles", Vector2.Zero).AddComponent<ParticleEmitter2D>();
        // Activating the object must not start the particles; the emitter is handed to the weather
        // through _Systems.
        system.PlayOnEnable = false;
        // Each call draws from the shared random, so adding or reordering effects changes the
        // later seeds.
        system.Seed = random.Range(int.MinValue, int.MaxValue);
        system.IgnoreTimeScale = true;
        system.SortingOrder = WeatherOrder;
        look(system);
        var weather = obj.AddComponent<T>();
        weather._CycleToShow = mask;
        weather._Systems.Add(system);
        return weather;
    }

    private static Action<ParticleEmitter2D> Rain(Vector2 size, float top) => e =>
    {
        // One unit above the picture, so drops are already falling when they come into view. At
        // 100 a second and at most 1.9 seconds of life, about 190 are alive, under the cap of 300.
        e.Transform.LocalPosition2D = new Vector2(0f, top + 1f);
        var s = e.Settings;
        (s.Loop, s.Duration, s.Rate, s.MaxParticles) = (true, 1f, 100f, 300);
        (s.Lifetime, s.StartSize, s.StartSpeed) = (new ParticleRange(1.4f, 1.9f), new ParticleRange(0.45f, 0.6f), new ParticleRange(11f, 14f));
        (s.Direction, s.Spread, s.ShapeRadius, s.Texture) = (262f, 4f, size.X * 0.55f, WeatherArt + "raindrop");
        // Both ends are equal, so the drops share one slant, matching the 8 degrees between the
        // direction of 262 and straight down at 270.
        s.StartRotation = new ParticleRange(-8f, -8f);
        s.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.85f, Color.White), (1f, Color.White.WithAlpha(0f)));
    };

    private static Action<ParticleEmitter2D> Leaves(Vector2 size, float top) => e =>
    {
        // Starts left of the centre because the direction of 300 and the sideways gravity both
        // carry the leaves to the right.
        e.Transform.LocalPosition2D = new Vector2(-size.X * 0.1f, top + 0.5f);
        var s = e.Settings;
        (s.Loop, s.Duration, s.Rate, s.MaxParticles) = (true, 1f, 4f, 60);
        (s.Lifetime, s.StartSize, s.StartSpeed) = (new ParticleRange(6f, 9f), new ParticleRange(0.35f, 0.55f), new ParticleRange(1.2f, 2f));
        (s.Direction, s.Spread, s.ShapeRadius, s.Texture) = (300f, 40f, size.X * 0.5f, WeatherArt + "leaf");
        (s.StartRotation, s.AngularVelocity, s.Gravity) = (new ParticleRange(0f, 360f), new ParticleRange(-90f, 90f), new Vector2(0.3f, -0.4f));
        s.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.85f, Color.White), (1f, Color.White.WithAlpha(0f)));
    };

    private static Action<ParticleEmitter2D> Fireflies(Vector2 size) => e =>
    {
        e.Transform.LocalPosition2D = new Vector2(0f, -size.Y * 0.18f);
        var s = e.Settings;
        (s.Loop, s.Duration, s.Rate, s.MaxParticles) = (true, 1f, 6f, 60);
        (s.Lifetime, s.StartSize, s.StartSpeed) = (new ParticleRange(3f, 5f), new ParticleRange(0.3f, 0.5f), new ParticleRange(0.2f, 0.6f));
        (s.Direction, s.Spread, s.ShapeRadius, s.Texture) = (90f, 360f, size.X * 0.4f, WeatherArt + "firefly");
        // Fades in as well as out, since fireflies appear inside the picture: one living 4 seconds
        // is fully lit from 1.2 to 2.8 seconds.
        s.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.3f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
    };
}
