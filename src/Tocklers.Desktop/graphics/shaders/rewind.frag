in vec2 point;

uniform sampler2D picture;
uniform vec2 texel;
uniform float weight;
uniform float seconds;

out vec4 pixel;

const float TAU = 6.2831853;
const vec3 LUMA = vec3(0.3, 0.59, 0.11);
const vec3 DEEP = vec3(0.07, 0.05, 0.27);
const vec3 MIDDLE = vec3(0.36, 0.38, 0.74);
const vec3 PALE = vec3(0.68, 0.78, 0.98);
const vec3 DIAL_LIGHT = vec3(0.35, 0.9, 1.0);
const float DIAL_RADIUS = 0.9;
const float TURNS_PER_SECOND = 0.8;

float band(float distance, float halfWidth, float softness)
{
    return clamp((halfWidth - abs(distance)) / softness + 0.5, 0.0, 1.0);
}

// Marks spread evenly round the dial, reaching inwards from its rim.
float marks(float turn, float radius, float count, float depth, float halfWidth, float softness)
{
    float sideways = (fract(turn * count + 0.5) - 0.5) / count * TAU * radius;
    return band(sideways, halfWidth, softness) * band(radius - (DIAL_RADIUS - 0.03 - depth), depth, softness);
}

// A clock face whose hand sweeps backwards and leaves a glow behind it.
float dial(vec2 place, float radius, float softness)
{
    float turn = atan(place.x, place.y + 1e-6) / TAU;
    float behindHand = fract(turn + seconds * TURNS_PER_SECOND);
    float wake = max(1.0 - behindHand * 2.5, 0.0);
    float face = band(radius - DIAL_RADIUS, 0.006, softness)
        + marks(turn, radius, 12.0, 0.05, 0.014, softness)
        + marks(turn, radius, 60.0, 0.018, 0.005, softness);
    float sweep = wake * wake * wake * min(behindHand * TAU * radius / softness, 1.0) * band(radius, DIAL_RADIUS, softness);
    return min(face, 1.0) * (0.3 + 0.6 * wake) + sweep * radius * 0.4;
}

void main()
{
    float shortSide = max(texel.x, texel.y);
    vec2 fromCentre = point - 0.5;
    vec2 place = fromCentre * 2.0 * shortSide / texel;
    float radius = length(place);
    float outer = dot(fromCentre, fromCentre) * 2.0;

    // Ripples run inwards, and the colours part towards the edges.
    float ripple = sin(radius * 16.0 + seconds * 13.0);
    vec2 shifted = point - fromCentre * weight * (0.012 + 0.01 * ripple) * min(radius, 1.0);
    vec2 split = fromCentre * outer * weight * 0.035;
    vec3 near = texture(picture, shifted).rgb;
    vec3 far = texture(picture, shifted - split).rgb;

    float lightness = dot(near, LUMA);
    vec3 drained = mix(mix(DEEP, MIDDLE, min(lightness * 1.9, 1.0)), PALE, clamp(lightness * 2.1 - 1.05, 0.0, 1.0));
    drained += (dot(far, LUMA) - lightness) * vec3(0.9, -0.1, 0.3);

    float strength = sqrt(weight);
    vec3 color = mix(near, drained, strength * 0.86);
    color = mix(color, DEEP, outer * outer * 0.75 * strength) + ripple * outer * 0.035 * weight;
    float zoom = 1.0 / (1.0 + 0.25 * (1.0 - strength));
    pixel = vec4(color + DIAL_LIGHT * dial(place * zoom, radius * zoom, 2.5 * shortSide) * smoothstep(0.08, 0.6, weight), 1.0);
}
