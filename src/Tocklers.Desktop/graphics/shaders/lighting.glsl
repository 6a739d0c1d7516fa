uniform vec3 toSun;
uniform vec3 toEye;
uniform vec3 toHighlight;
uniform vec3 sunColor;
uniform vec3 skyColor;
uniform vec3 equatorColor;
uniform vec3 groundColor;
uniform vec3 emission;
uniform vec3 shadowColor;
uniform float rimStrength;

const float SUN_STRENGTH = 0.33;
const vec3 SHADE_TINT = vec3(0.0, 0.015, 0.1);
const vec3 RIM_COLOR = vec3(0.8, 0.92, 1.0);

// A lamp beside the viewer, so that the sides of things stay bright whatever the world's light.
const float FILL_STRENGTH = 0.34;

// How squarely a surface faces the sun, from 0 for side on or turned away.
float sunOn(vec3 n)
{
    return clamp(dot(n, toSun) * 1.25, 0.0, 1.0);
}

// The glint on a glossy surface, which is sharp enough to need the surface's facing at each pixel.
float highlightOn(vec3 n, float gloss)
{
    float highlight = smoothstep(0.9, 1.0, dot(n, toHighlight));
    return highlight * highlight * gloss * 0.35;
}

// Gives a surface's colour in shadow, and what direct sunlight adds to that.
void light(vec3 paint, vec3 n, float glow, float gloss, out vec3 inShadow, out vec3 fromSun)
{
    float sun = sunOn(n);
    float towardsEye = max(dot(n, toEye), 0.0);
    vec3 ambient = mix(equatorColor, n.y > 0.0 ? skyColor : groundColor, abs(n.y));
    float fill = FILL_STRENGTH * (0.45 + 0.55 * towardsEye) * (1.0 - max(n.y, 0.0));
    vec3 shade = SHADE_TINT + shadowColor;

    float highlight = highlightOn(n, gloss);
    float edge = 1.0 - towardsEye;
    float rim = edge * edge * edge * rimStrength * (0.6 + 0.4 * n.y);

    inShadow = mix(paint * (ambient + fill + shade) + highlight + RIM_COLOR * rim, paint * 1.1, glow) + emission;
    fromSun = (paint * (sunColor * SUN_STRENGTH - shade) + highlight) * (sun * (1.0 - glow));
}
