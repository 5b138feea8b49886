namespace Sentinel.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the lit shader, lighting in linear light (colours are squared going in and the
/// square root is taken going out, close to sRGB at a fraction of its cost). Per vertex: the sun's
/// angle, the sky/equator/ground ambient darkened by the occlusion baked into static vertices, a
/// rim of sky light on silhouettes, up to four point or spot lights, how wet an upward face is in
/// the rain and the fog (view depth and height are linear across a triangle, so even a street-sized
/// one fogs right). Per pixel only what must be: the baked shadow map's test, the surface pattern,
/// emissive colour, the wet sheen (in the rain only) and the fog blend; under the software
/// rasteriser pixels are the cost. Variants
/// are compiled per instancing, pattern and shadow taps (<see cref="Defines"/>), so no pixel pays
/// for a branch it never takes.
/// </summary>
public static class LitShaderSource
{
    public const int MaxPointLights = 4;

    /// <summary>The preprocessor lines of one variant.</summary>
    public static string Defines(bool instanced, Engine.Rendering.SurfacePattern pattern, int shadowTaps) =>
        "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + $"#define PATTERN {(int)pattern}\n#define SHADOW_TAPS {shadowTaps}\n";

    public const string Vertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        uniform int unlit;
        uniform int occlusionInAlpha;
        uniform vec3 sunDirection;
        uniform vec3 ambientSky;
        uniform vec3 ambientEquator;
        uniform vec3 ambientGround;
        uniform vec3 rimColor;
        uniform float wetness;
        uniform vec3 viewPosition;
        uniform vec3 viewForward;
        uniform vec3 fogShape;
        uniform int pointCount;
        uniform vec4 pointPositionRange[4];
        uniform vec4 pointColor[4];
        uniform vec4 pointSpot[4];
        uniform mat4 lightViewProjection;
        out vec3 fragWorld;
        out vec3 fragLight;
        out vec4 fragColor;
        out float fragFog;
        out float fragSun;
        out vec3 fragShadow;
        out float fragWet;
        #if PATTERN != 0
        out vec3 fragNormal;
        #endif

        void main()
        {
        #ifdef INSTANCED
            // The matrix's unused bottom row carries the part's colour.
            mat4 model = instanceTransform;
            vec3 tint = vec3(model[0][3], model[1][3], model[2][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            // Raylib's mvp for instances is view and projection only; placing the vertex once spares
            // a matrix product per vertex, and vertices are the main thread's cost here.
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
            vec4 albedo = vertexColor * vec4(tint, 1.0);
        #else
            mat4 model = matModel;
            vec4 world = model * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            vec4 albedo = vertexColor;
        #endif
            // Opaque static batches carry their baked occlusion in the alpha their blending ignores.
            float occlusion = occlusionInAlpha == 1 ? albedo.a : 1.0;
            fragColor = vec4(albedo.rgb * albedo.rgb, occlusionInAlpha == 1 ? 1.0 : albedo.a);
            fragWorld = world.xyz;
            vec3 n = normalize(mat3(model) * vertexNormal);
        #if PATTERN != 0
            fragNormal = n;
        #endif
            // Fog by view depth, less of it for the height the eye looks down through, so the town
            // stays readable from the air while the horizon still melts into the haze.
            float depth = dot(fragWorld - viewPosition, viewForward) - fogShape.z * max(viewPosition.y - fragWorld.y, 0.0);
            fragFog = clamp((depth - fogShape.x) * fogShape.y, 0.0, 1.0);
            // The sun's projection is orthographic (w is 1), so the map position interpolates exactly.
            fragShadow = (lightViewProjection * vec4(fragWorld, 1.0)).xyz * 0.5 + 0.5;
            vec3 toEye = normalize(viewPosition - fragWorld);
            float facing = max(dot(n, toEye), 0.0);
            float edge = 1.0 - facing;
            vec3 light = n.y >= 0.0 ? mix(ambientEquator, ambientSky, n.y) : mix(ambientEquator, ambientGround, -n.y);
            light += rimColor * (edge * edge * edge);
            for (int i = 0; i < pointCount; i++)
            {
                // w holds 1 / range²; a spot's cosine below −1 lights all round.
                vec3 toLight = pointPositionRange[i].xyz - fragWorld;
                float squared = dot(toLight, toLight) + 0.0001;
                float fade = max(1.0 - squared * pointPositionRange[i].w, 0.0);
                float inverse = inversesqrt(squared);
                float lit = max(dot(n, toLight) * inverse, 0.0);
                float cone = clamp((dot(toLight, pointSpot[i].xyz) * -inverse - pointSpot[i].w) * 20.0, 0.0, 1.0);
                light += pointColor[i].rgb * (fade * fade * lit * cone);
            }
            // Wet ground is darker; its sheen is worked out per pixel, as it changes fast across a street.
            float wet = unlit == 0 ? wetness * clamp((n.y - 0.6) * 2.5, 0.0, 1.0) : 0.0;
            fragWet = wet;
            fragColor.rgb *= 1.0 - 0.65 * wet;
            // The sun stays apart: the shadow map may take it off per pixel.
            fragLight = unlit == 0 ? light * occlusion : vec3(1.0);
            fragSun = unlit == 0 ? max(dot(n, sunDirection), 0.0) * (0.55 + 0.45 * occlusion) : 0.0;
        }
        """;

    public const string Fragment = """
        in vec3 fragWorld;
        in vec3 fragLight;
        in vec4 fragColor;
        in float fragFog;
        in float fragSun;
        in vec3 fragShadow;
        in float fragWet;
        #if PATTERN != 0
        in vec3 fragNormal;
        #endif
        uniform vec4 colDiffuse;
        uniform float wetness;
        uniform vec3 wetSheen;
        uniform vec3 viewPosition;
        uniform vec3 sunColor;
        uniform sampler2D texture1;
        uniform vec2 shadowTexel;
        uniform vec3 emissive;
        uniform vec3 patternColor;
        uniform vec2 patternScale;
        uniform float windowsOn;
        uniform float windowsLit;
        uniform vec3 fogColor;
        out vec4 finalColor;

        float box(float value, float from, float to)
        {
            return step(from, value) * step(value, to);
        }

        float depthAt(vec2 at)
        {
            return dot(texture(texture1, at).rgb, vec3(1.0, 1.0 / 255.0, 1.0 / 65025.0));
        }

        float sunVisible()
        {
        #if SHADOW_TAPS == 0
            return 1.0;
        #else
            vec3 map = fragShadow;
            float inside = step(0.0, map.x) * step(map.x, 1.0) * step(0.0, map.y) * step(map.y, 1.0);
            // Surfaces the sun grazes need more slack against their own depth.
            float reach = map.z - 0.0005 - 0.003 * (1.0 - fragSun);
        #if SHADOW_TAPS == 1
            float lit = step(reach, depthAt(map.xy));
        #else
            // Four texels compared and blended by where the pixel falls between them: edges ramp
            // over a texel instead of stepping.
            vec2 texel = map.xy / shadowTexel - 0.5;
            vec2 blend = fract(texel);
            vec2 corner = (floor(texel) + 0.5) * shadowTexel;
            float a = step(reach, depthAt(corner));
            float b = step(reach, depthAt(corner + vec2(shadowTexel.x, 0.0)));
            float c = step(reach, depthAt(corner + vec2(0.0, shadowTexel.y)));
            float d = step(reach, depthAt(corner + shadowTexel));
            float lit = mix(mix(a, b, blend.x), mix(c, d, blend.x), blend.y);
        #endif
            return 1.0 - inside * (1.0 - lit);
        #endif
        }

        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 albedo = base.rgb;
            vec3 glow = emissive;
        #if PATTERN == 1
            // Panes on walls only: roofs and floors face up or down.
            float wall = step(abs(fragNormal.y), 0.5);
            float along = abs(fragNormal.x) > abs(fragNormal.z) ? fragWorld.z : fragWorld.x;
            vec2 cell = vec2(along / patternScale.x, fragWorld.y / patternScale.y);
            vec2 inPane = fract(cell);
            float pane = wall * box(inPane.x, 0.18, 0.82) * box(inPane.y, 0.32, 0.82);
            // Glass catches the sky a little towards the top of each pane. A window band's emissive
            // colour is the light of its rooms: it shows on a share of the panes as the town's
            // lights come on, never on the wall between them.
            albedo = mix(albedo, patternColor * (0.75 + 0.6 * inPane.y), pane);
            float room = fract(sin(dot(floor(cell), vec2(12.9898, 78.233))) * 43758.5453);
            glow = emissive * (windowsOn * pane * step(room, windowsLit) * (0.7 + 0.6 * fract(room * 7.0)));
        #elif PATTERN == 2
            albedo = mix(albedo, patternColor, step(0.5, fract(fragWorld.x / patternScale.x)));
        #elif PATTERN == 3
            float cell = mod(floor(fragWorld.x / patternScale.x) + floor(fragWorld.z / patternScale.y), 2.0);
            albedo = mix(albedo, patternColor, cell);
        #endif
            float sunlit = fragSun > 0.0 ? sunVisible() : 0.0;
            vec3 color = albedo * (fragLight + sunColor * (fragSun * sunlit)) + glow;
            if (wetness > 0.0)
            {
                // Wet ground mirrors the sky the more it is seen at a glancing angle.
                float edge = 1.0 - max(normalize(viewPosition - fragWorld).y, 0.0);
                float fresnel = edge * edge * edge;
                fresnel *= fresnel;
                color += wetSheen * (fragWet * (0.02 + 0.98 * fresnel * fresnel));
            }
            finalColor = vec4(sqrt(mix(color, fogColor, fragFog)), base.a);
        }
        """;
}
