uniform sampler2D picture;

out vec4 pixel;

const vec3 LUMA = vec3(0.3, 0.59, 0.11);
const float NEIGHBOUR_SHARE = 0.56;

vec3 at(int right, int up)
{
    return texelFetch(picture, clamp(ivec2(gl_FragCoord.xy) + ivec2(right, up), ivec2(0), textureSize(picture, 0) - 1), 0).rgb;
}

// Blurs along an edge but not across it, which takes the steps out of it and leaves it sharp.
void main()
{
    vec3 centre = at(0, 0);
    vec3 beside = (at(-1, 0) + at(1, 0)) / 2.0;
    vec3 aboveAndBelow = (at(0, -1) + at(0, 1)) / 2.0;
    float changeSideways = abs(dot(beside - centre, LUMA)) + 1e-4;
    float changeUpwards = abs(dot(aboveAndBelow - centre, LUMA)) + 1e-4;
    vec3 alongEdge = mix(beside, aboveAndBelow, changeSideways / (changeSideways + changeUpwards));
    pixel = vec4(mix(centre, alongEdge, NEIGHBOUR_SHARE), 1.0);
}
