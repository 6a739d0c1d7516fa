const vec3 LUMA = vec3(0.3, 0.59, 0.11);
const float NEIGHBOUR_SHARE = 0.56;

vec3 texelAt(sampler2D picture, ivec2 pixel)
{
    return texelFetch(picture, clamp(pixel, ivec2(0), textureSize(picture, 0) - 1), 0).rgb;
}

// Blurs along an edge but not across it, which takes the steps out of it and leaves it sharp.
vec3 smoothed(sampler2D picture, ivec2 pixel)
{
    vec3 centre = texelAt(picture, pixel);
    vec3 beside = (texelAt(picture, pixel + ivec2(-1, 0)) + texelAt(picture, pixel + ivec2(1, 0))) / 2.0;
    vec3 aboveAndBelow = (texelAt(picture, pixel + ivec2(0, -1)) + texelAt(picture, pixel + ivec2(0, 1))) / 2.0;
    float changeSideways = abs(dot(beside - centre, LUMA)) + 1e-4;
    float changeUpwards = abs(dot(aboveAndBelow - centre, LUMA)) + 1e-4;
    vec3 alongEdge = mix(beside, aboveAndBelow, changeSideways / (changeSideways + changeUpwards));
    return mix(centre, alongEdge, NEIGHBOUR_SHARE);
}
